/*
 * Holds the engine's UI, given pointer input before game updates and painted through DrawUi.
 */
using Engine.UI;

namespace Engine.Core;

public sealed partial class Runtime
{
    internal UiSystem Ui { get; } = new();
}
