using Engine.Core;

namespace Game.Tests.Support;

/// <summary>What tests look up in the scenes of a running game: every component of a type, on active and inactive objects alike.</summary>
internal static class SceneObjects
{
    /// <summary>Every <typeparamref name="T"/> in <paramref name="scene"/>, in hierarchy order.</summary>
    public static List<T> In<T>(Scene scene)
        where T : class
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        var all = new List<T>();
        var found = new List<T>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            all.AddRange(found);
        }

        return all;
    }

    /// <summary>Every <typeparamref name="T"/> in every loaded scene, in load order.</summary>
    public static List<T> InLoadedScenes<T>()
        where T : class
    {
        var all = new List<T>();
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            all.AddRange(In<T>(SceneManager.GetSceneAt(i)));
        }

        return all;
    }
}
