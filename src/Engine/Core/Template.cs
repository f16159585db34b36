using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A named builder of an object tree (a "prefab"). Each instance is a fresh tree whose root is
/// named after the template followed by "(Clone)"; its components wake once it is complete.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public const string CloneSuffix = "(Clone)";

    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Instantiate((Vector3?)position, rotation, parent);

    private GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var root = new GameObject(Name + CloneSuffix);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }

            build(root);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }

            return root;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    public override string ToString() => Name;
}
