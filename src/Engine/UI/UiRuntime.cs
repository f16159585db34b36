using Engine.Core;

namespace Engine.UI;

/// <summary>The canvases of a running engine.</summary>
internal static class UiRuntime
{
    extension(Runtime runtime)
    {
        internal UiSystem Ui => runtime.Services.Require<UiSystem>();
    }
}
