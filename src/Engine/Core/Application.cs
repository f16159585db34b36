namespace Engine.Core;

/// <summary>The application as game code sees it: frame rate, window, data folder, quitting.</summary>
public static class Application
{
    /// <summary>Frames a second the host aims for; 0 for as many as it can draw.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>How the window takes the screen; the window host switches before its next frame.</summary>
    public static WindowMode WindowMode
    {
        get => Runtime.Current.Window.Mode;
        set => Runtime.Current.Window.Mode = value;
    }

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public static bool VSync
    {
        get => Runtime.Current.Window.VSync;
        set => Runtime.Current.Window.VSync = value;
    }

    /// <summary>The screen's refresh rate in Hz; 0 when the display does not report one.</summary>
    public static int RefreshRate => Runtime.Current.Screen.RefreshRate;

    public static string PersistentDataPath => Runtime.Current.DataPath;

    /// <summary>The two-letter code of the device's language ("en", "ru", "de" ...).</summary>
    public static string SystemLanguage => Runtime.Current.SystemLanguage;

    /// <summary>True while the application is in the background (its window lost the focus).</summary>
    public static bool IsPaused => Runtime.Current.IsPaused;

    public static void Quit() => Runtime.Current.Quit();

    /// <summary>Opens an http or https page in the system's browser; anything else is refused and logged.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error("Refusing to open \"" + url + "\": only http and https addresses are opened.");
            return;
        }

        Runtime.Current.OpenUrl(address);
    }
}
