namespace Engine.Core;

/// <summary>
/// Assets by resource path ("Settings/Player/PlayerConfig", "Audios/knopki"): registered by the
/// game's content at start-up, or text files found under the assets folder on first use.
/// </summary>
public sealed class ResourceRegistry
{
    private static readonly string[] TextExtensions = [".xml", ".json", ".txt"];

    private readonly SortedDictionary<string, object> assets = new(StringComparer.Ordinal);

    public string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public void Register(string path, object asset) => assets[Normalise(path)] = asset;

    /// <summary>The asset at <paramref name="path"/> if it is a <typeparamref name="T"/>; null (and a warning) otherwise.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (TryLoad<T>(path) is { } found)
        {
            return found;
        }

        Log.Warning("Resource \"" + path + "\" of type " + typeof(T).Name + " was not found.");
        return null;
    }

    /// <summary>The asset at <paramref name="path"/> if there is one and it is a <typeparamref name="T"/>, else null: for a resource that may rightly be missing.</summary>
    public T? TryLoad<T>(string path)
        where T : class
    {
        var key = Normalise(path);
        if (!assets.TryGetValue(key, out var asset) && typeof(T).IsAssignableFrom(typeof(TextAsset)))
        {
            asset = TryReadText(key);
        }

        return asset as T;
    }

    /// <summary>Every <typeparamref name="T"/> under the folder <paramref name="folder"/>, ordered by path.</summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = Normalise(folder) + "/";
        var results = new List<T>();
        foreach (var pair in assets)
        {
            if (pair.Key.StartsWith(prefix, StringComparison.Ordinal) && pair.Value is T typed)
            {
                results.Add(typed);
            }
        }

        return results;
    }

    /// <summary>The paths registered under <paramref name="folder"/>, ordered.</summary>
    public List<string> PathsUnder(string folder)
    {
        var prefix = Normalise(folder) + "/";
        var results = new List<string>();
        foreach (var key in assets.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                results.Add(key);
            }
        }

        return results;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    private TextAsset? TryReadText(string key)
    {
        if (key.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        foreach (var extension in TextExtensions)
        {
            var file = Path.Combine(AssetsFolder, key + extension);
            if (File.Exists(file))
            {
                var text = new TextAsset(Path.GetFileName(key), File.ReadAllText(file));
                assets[key] = text;
                return text;
            }
        }

        return null;
    }
}
