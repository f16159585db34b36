using Engine.Core;

namespace Engine.UI;

/// <summary>The focus ring of a running engine.</summary>
public static class FocusRuntime
{
    extension(Runtime runtime)
    {
        /// <summary>Where the keys and the gamepad are on the screen now.</summary>
        public FocusNavigator Focus => runtime.Services.Require<FocusNavigator>();
    }
}
