namespace Engine.Core;

/// <summary>The running engine's resource registry, for game code.</summary>
public static class Resources
{
    public static void Register(string path, object asset) => Runtime.Current.Resources.Register(path, asset);

    public static T? Load<T>(string path)
        where T : class => Runtime.Current.Resources.Load<T>(path);

    /// <summary>Like <see cref="Load{T}"/>, but without a warning when there is none: for a resource that may rightly be missing.</summary>
    public static T? TryLoad<T>(string path)
        where T : class => Runtime.Current.Resources.TryLoad<T>(path);

    public static List<T> LoadAll<T>(string folder)
        where T : class => Runtime.Current.Resources.LoadAll<T>(folder);
}
