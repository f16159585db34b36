using Engine.Core;

namespace Engine.Storage;

/// <summary>The preferences of a running engine.</summary>
public static class StorageRuntime
{
    extension(Runtime runtime)
    {
        public PreferenceStore Preferences => runtime.Services.Require<PreferenceStore>();
    }
}
