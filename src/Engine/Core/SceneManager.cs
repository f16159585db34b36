namespace Engine.Core;

/// <summary>Scene loading for game code; every change takes effect at the start of the next frame.</summary>
public static class SceneManager
{
    public static int SceneCount => Scenes.Loaded.Count;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Scenes.SceneUnloaded += value;
        remove => Scenes.SceneUnloaded -= value;
    }

    /// <summary>Makes <paramref name="build"/> the builder of the scene called <paramref name="name"/>.</summary>
    public static void Register(string name, Action<Scene> build) => Scenes.Register(name, build);

    public static bool IsRegistered(string name) => Scenes.IsRegistered(name);

    /// <summary>The names of the registered scenes, in ordinal order.</summary>
    public static List<string> RegisteredNames() => Scenes.RegisteredNames();

    public static SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(name, mode);

    /// <summary>Like <see cref="LoadScene"/>, with an operation whose activation can be held back.</summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(name, mode);

    public static SceneOperation UnloadSceneAsync(string name) => Scenes.Unload(name);

    /// <summary>Drops a load not carried out yet (for instance one whose activation is held); false when it already was.</summary>
    public static bool CancelLoad(SceneOperation operation) => Scenes.Cancel(operation);

    public static Scene GetActiveScene() => Scenes.Active;

    public static void SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    public static Scene? GetSceneByName(string name) => Scenes.Find(name);

    /// <summary>The scene that holds objects kept through scene changes.</summary>
    public static Scene PersistentScene => Scenes.Persistent;

    private static Scenes Scenes => Runtime.Current.Scenes;
}
