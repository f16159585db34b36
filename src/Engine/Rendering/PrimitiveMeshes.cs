/*
 * Builds six basic shapes in code and keeps one instance of each for reuse. The first read of a
 * shape's property runs its build method, which fills a fresh MeshBuilder and turns it into a
 * Mesh; Shared then marks it read-only, and later reads return the cached instance. The shapes are
 * all centred on the origin.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>The shared primitive meshes of one engine, each built the first time it is asked for; sizes follow Unity's.</summary>
internal sealed class PrimitiveMeshes
{
    /// <summary>
    /// AddRevolvedSurface repeats the seam column so u can run from 1 to 0, hence 13 vertices a
    /// ring.
    /// </summary>
    private const int RoundSegments = 12;
    private const int SphereRings = 8;
    private const int CapsuleRingsPerCap = 3;

    private Mesh? cube;
    private Mesh? sphere;
    private Mesh? cylinder;
    private Mesh? capsule;
    private Mesh? plane;
    private Mesh? quad;

    public Mesh Cube => cube ??= Shared(BuildCube());

    public Mesh Sphere => sphere ??= Shared(BuildSphere());

    public Mesh Cylinder => cylinder ??= Shared(BuildCylinder());

    public Mesh Capsule => capsule ??= Shared(BuildCapsule());

    /// <summary>
    /// Half extents of 5 make a 10 by 10 square, its picture's top edge towards +Z.
    /// </summary>
    public Mesh Plane => plane ??= Shared(BuildFlat("Plane", Vector3.UnitY, new Vector3(0f, 0f, 5f), 5f));

    public Mesh Quad => quad ??= Shared(BuildFlat("Quad", -Vector3.UnitZ, new Vector3(0f, 0.5f, 0f), 0.5f));

    private static Mesh Shared(Mesh mesh)
    {
        // Callers get the same instance, so an edit by one would show up for the others.
        mesh.MakeReadOnly();
        return mesh;
    }

    private static Mesh BuildCube()
    {
        var builder = new MeshBuilder();
        builder.AddFace(new Vector3(0f, 0f, -0.5f), -Vector3.UnitZ, new Vector3(0f, 0.5f, 0f), 0.5f);
        builder.AddFace(new Vector3(0f, 0f, 0.5f), Vector3.UnitZ, new Vector3(0f, 0.5f, 0f), 0.5f);
        builder.AddFace(new Vector3(-0.5f, 0f, 0f), -Vector3.UnitX, new Vector3(0f, 0.5f, 0f), 0.5f);
        builder.AddFace(new Vector3(0.5f, 0f, 0f), Vector3.UnitX, new Vector3(0f, 0.5f, 0f), 0.5f);
        // AddFace crosses normal and half-up, so they must not be parallel: these two faces take Z
        // as up.
        builder.AddFace(new Vector3(0f, 0.5f, 0f), Vector3.UnitY, new Vector3(0f, 0f, 0.5f), 0.5f);
        builder.AddFace(new Vector3(0f, -0.5f, 0f), -Vector3.UnitY, new Vector3(0f, 0f, -0.5f), 0.5f);
        return builder.Build("Cube");
    }

    private static Mesh BuildFlat(string name, Vector3 normal, Vector3 halfUp, float halfWidth)
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.Zero, normal, halfUp, halfWidth);
        return builder.Build(name);
    }

    private static Mesh BuildSphere()
    {
        Span<(float, float)> rings = stackalloc (float, float)[SphereRings + 1];
        for (var i = 0; i <= SphereRings; i++)
        {
            // The last angle, 8 * (π / 8), is exactly MathF.PI, so the pole test there skips the
            // zero-area triangles.
            rings[i] = (i * (MathF.PI / SphereRings), 0f);
        }

        var builder = new MeshBuilder();
        builder.AddRevolvedSurface(rings, RoundSegments, 0.5f);
        return builder.Build("Sphere");
    }

    private static Mesh BuildCylinder()
    {
        var builder = new MeshBuilder();
        builder.AddTube(-1f, 1f, 0.5f, RoundSegments);
        // The discs add their own rim vertices because their normals differ from the tube's, which
        // keeps the edge sharp.
        builder.AddDisc(1f, 0.5f, RoundSegments, facingUp: true);
        builder.AddDisc(-1f, 0.5f, RoundSegments, facingUp: false);
        return builder.Build("Cylinder");
    }

    /// <summary>Two hemispheres 1 m apart: the upper one's rings raised by half a metre, the lower one's lowered.</summary>
    private static Mesh BuildCapsule()
    {
        Span<(float, float)> rings = stackalloc (float, float)[(2 * CapsuleRingsPerCap) + 2];
        for (var i = 0; i <= CapsuleRingsPerCap; i++)
        {
            var polar = i * (MathF.PI / 2f / CapsuleRingsPerCap);
            rings[i] = (polar, 0.5f);
            // Filling from the far end keeps the rings ordered top to bottom. At i = 3 the equator
            // rings land in slots 3 and 4, at heights 0.5 and -0.5, and the quads between them
            // form the straight side.
            rings[rings.Length - 1 - i] = (MathF.PI - polar, -0.5f);
        }

        var builder = new MeshBuilder();
        builder.AddRevolvedSurface(rings, RoundSegments, 0.5f);
        return builder.Build("Capsule");
    }
}
