namespace Engine.Core;

/// <summary>The application as game code sees it: frame rate, data folder, quitting.</summary>
public static class Application
{
    /// <summary>Frames a second the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>The screen's refresh rate in Hz; 0 when the display does not report one.</summary>
    public static int RefreshRate => Runtime.Current.Screen.RefreshRate;

    public static string PersistentDataPath => Runtime.Current.DataPath;

    public static void Quit() => Runtime.Current.Quit();
}
