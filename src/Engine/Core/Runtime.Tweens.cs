/*
 * Holds the engine's tweens, which RunFrame advances by fixed, frame and unscaled time.
 */
using Engine.Tweening;

namespace Engine.Core;

public sealed partial class Runtime
{
    public TweenRunner Tweens { get; } = new();
}
