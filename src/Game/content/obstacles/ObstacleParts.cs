using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Obstacles;

/// <summary>What obstacles need beyond the common blocks: trigger spheres, kinematic bodies and glowing surfaces.</summary>
internal static class ObstacleParts
{
    public static SphereCollider TriggerSphere(GameObject owner, float radius)
    {
        var sphere = owner.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return sphere;
    }

    /// <summary>A body that game code moves: it pushes and carries what it meets.</summary>
    public static Rigidbody Kinematic(GameObject owner)
    {
        var body = owner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    /// <summary>A surface drawn as is, unlit: glows and sparks.</summary>
    public static Material Glowing(Color color, string name)
    {
        var material = new Material(color, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }
}
