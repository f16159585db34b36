/*
 * Queues scene loads and unloads and carries them out one at a time, in the order asked. Load and
 * Unload hand back a SceneOperation, and ApplyPending later passes each one to ApplyLoad or
 * ApplyUnload, which change the loaded list, finish the operation and raise the events. While a
 * scene's builder runs, the building field steers new root objects into that scene through
 * AdoptNewRoot; otherwise they join Active. Persistent is kept out of the loaded list, so neither
 * a Single load nor an unload by name reaches it.
 */
using System.Diagnostics;
using System.Globalization;

namespace Engine.Core;

/// <summary>
/// Registered scene builders, the loaded scenes in order, and the persistent scene for objects
/// that outlive scene changes. Loads and unloads take effect at the start of the next frame.
/// </summary>
internal sealed class Scenes
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly Queue<SceneOperation> pending = new();
    private readonly Lifecycle lifecycle;
    private readonly List<GameObject> rootsScratch = new();
    private Scene? building;

    public Scenes(Lifecycle lifecycle)
    {
        this.lifecycle = lifecycle;
        Persistent = new Scene(PersistentSceneName);
        // Gives Active and the loaded list a scene from the start, so roots made before the first
        // load have a home; the first Single load tears it down.
        var untitled = new Scene("Untitled");
        loaded.Add(untitled);
        Active = untitled;
    }

    public Scene Persistent { get; }

    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// A later registration replaces the earlier one, even for a load already queued, because Build
    /// looks the builder up only when it runs.
    /// </summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The names of the registered scenes, in ordinal order.</summary>
    public List<string> RegisteredNames()
    {
        var names = new List<string>(builders.Keys);
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public Scene? Find(string name)
    {
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i].Name == name)
            {
                return loaded[i];
            }
        }

        return null;
    }

    public SceneOperation Load(string name, LoadSceneMode mode)
    {
        var operation = new SceneOperation(name, mode, isUnload: false);
        if (!builders.ContainsKey(name))
        {
            Log.Error("Scene \"" + name + "\" cannot be loaded: no scene of that name is registered.");
            // Finished before the caller gets it, so a Completed handler added afterwards is not
            // called; IsDone is already true.
            operation.Finish();
            return operation;
        }

        pending.Enqueue(operation);
        return operation;
    }

    /// <summary>Drops a load that has not been carried out yet; false when it already was.</summary>
    public bool Cancel(SceneOperation operation)
    {
        if (operation.IsDone || !pending.Contains(operation))
        {
            return false;
        }

        // A queue cannot drop an entry from its middle, so it is refilled in the same order
        // without this one. The dropped operation is never finished: IsDone stays false.
        var kept = pending.ToArray();
        pending.Clear();
        foreach (var other in kept)
        {
            if (other != operation)
            {
                pending.Enqueue(other);
            }
        }

        return true;
    }

    public SceneOperation Unload(string name)
    {
        // The name is checked only when the operation is carried out, so an unload may be queued
        // behind the load of the same scene. ApplyUnload ignores the mode.
        var operation = new SceneOperation(name, LoadSceneMode.Additive, isUnload: true);
        pending.Enqueue(operation);
        return operation;
    }

    public void SetActive(Scene scene)
    {
        if (loaded.Contains(scene))
        {
            Active = scene;
        }
    }

    public void AdoptNewRoot(GameObject root) => (building ?? Active).AddRoot(root);

    public void MoveToPersistent(GameObject root)
    {
        if (root.Transform.Parent is not null)
        {
            Log.Warning("Only a root object can outlive scene changes; \"" + root.Name + "\" has a parent.");
            return;
        }

        if (root.Scene == Persistent)
        {
            return;
        }

        // Must come before AddRoot, which changes the scene the tree belongs to.
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    /// <summary>Carries out the operations asked for before this frame; a held load holds the ones after it.</summary>
    public void ApplyPending()
    {
        // Counted once, so work queued by a builder or handler waits for the next call: with two
        // queued and the first asking for a third, this call carries out two.
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            // Only peeked at, so a held load stays at the front and is tested again on the next
            // call.
            var operation = pending.Peek();
            if (!operation.IsUnload && !operation.AllowSceneActivation)
            {
                return;
            }

            pending.Dequeue();
            if (operation.IsUnload)
            {
                ApplyUnload(operation);
            }
            else
            {
                ApplyLoad(operation);
            }
        }
    }

    private void ApplyLoad(SceneOperation operation)
    {
        var started = Stopwatch.GetTimestamp();
        if (operation.Mode == LoadSceneMode.Single)
        {
            for (var i = loaded.Count - 1; i >= 0; i--)
            {
                TearDown(loaded[i]);
            }

            loaded.Clear();
        }

        var scene = new Scene(operation.SceneName);
        loaded.Add(scene);
        if (operation.Mode == LoadSceneMode.Single)
        {
            Active = scene;
        }

        // A builder's exception is logged inside Build, so a scene that failed halfway stays
        // loaded with what it had made, and Completed and then SceneLoaded are still raised.
        Build(scene);
        Log.Info("Scene \"" + scene.Name + "\" built in " + Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture) + " ms.");
        operation.Finish();
        SceneLoaded?.Invoke(scene, operation.Mode);
    }

    private void Build(Scene scene)
    {
        var outer = building;
        building = scene;
        lifecycle.BeginBuild();
        try
        {
            builders[scene.Name](scene);
        }
        catch (Exception e)
        {
            Log.Error("Building scene \"" + scene.Name + "\" failed: ", e);
        }
        finally
        {
            building = outer;
            lifecycle.EndBuild();
        }
    }

    private void ApplyUnload(SceneOperation operation)
    {
        var scene = Find(operation.SceneName);
        if (scene is null)
        {
            Log.Warning("Scene \"" + operation.SceneName + "\" cannot be unloaded: it is not loaded.");
        }
        else if (loaded.Count == 1)
        {
            Log.Warning("Scene \"" + operation.SceneName + "\" is the only loaded scene and stays loaded.");
        }
        else
        {
            TearDown(scene);
            loaded.Remove(scene);
            if (Active == scene)
            {
                // The scene loaded last takes over: with A, B and C loaded and B active, unloading
                // B makes C active. The check above guarantees that one is left.
                Active = loaded[^1];
            }

            SceneUnloaded?.Invoke(scene);
        }

        operation.Finish();
    }

    private void TearDown(Scene scene)
    {
        scene.GetRootGameObjects(rootsScratch);
        for (var i = 0; i < rootsScratch.Count; i++)
        {
            lifecycle.TearDownObject(rootsScratch[i]);
        }

        rootsScratch.Clear();
        scene.IsLoaded = false;
    }
}
