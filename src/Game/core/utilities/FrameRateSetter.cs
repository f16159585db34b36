using Engine.Core;

namespace Game.Core;

/// <summary>Applies the frame-rate rule when its object is created.</summary>
public sealed class FrameRateSetter : Behaviour
{
    protected override void Awake() => FrameRateRule.Apply();
}
