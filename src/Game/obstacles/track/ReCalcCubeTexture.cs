using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Obstacles;

/// <summary>
/// Gives a stretched block its own copy of the cube mesh whose texture coordinates grow with
/// the block's scale, so its texture tiles at one density whatever the block's size: the faces
/// across X and Y repeat it X by Y times, the top and bottom X by Z, the sides Z by Y. The
/// texture is set to repeat, since the coordinates run past its edge.
/// </summary>
public sealed class ReCalcCubeTexture : Behaviour
{
    public const string InstanceName = "Cube Instance";

    /// <summary>The cube to copy, with texture coordinates from 0 to 1 on each face; the engine's cube when unset.</summary>
    public Mesh? cubeMesh;

    /// <summary>Texture repeats per unit of the object's scale.</summary>
    public float scale = 1f;

    /// <summary>The object's local scale when the coordinates were last computed.</summary>
    public Vector3 _currentScale;

    public void Calculate()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter is null)
        {
            Log.Warning("\"" + Name + "\" has no mesh to re-tile.");
            return;
        }

        var source = cubeMesh ?? Mesh.Cube;
        if (source.Uvs.Length != source.VertexCount)
        {
            Log.Warning("\"" + Name + "\" cannot re-tile \"" + source.Name + "\": it has no texture coordinates.");
            return;
        }

        _currentScale = Transform.LocalScale;
        var copy = Copy(source);
        var repeats = _currentScale * scale;
        var normals = copy.Normals;
        var uvs = new Vector2[copy.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
        {
            uvs[i] = source.Uvs[i] * FaceRepeats(normals[i], repeats);
        }

        copy.SetUvs(uvs);
        filter.Mesh = copy;
        if (GetComponent<Renderer>()?.SharedMaterial?.MainTexture is { WrapMode: not TextureWrapMode.Repeat } texture)
        {
            texture.WrapMode = TextureWrapMode.Repeat;
        }
    }

    protected override void Start() => Calculate();

    /// <summary>How often the texture repeats across and up a face with this normal.</summary>
    private static Vector2 FaceRepeats(Vector3 normal, Vector3 repeats)
    {
        var x = MathF.Abs(normal.X);
        var y = MathF.Abs(normal.Y);
        var z = MathF.Abs(normal.Z);
        if (x >= y && x >= z)
        {
            return new Vector2(repeats.Z, repeats.Y);
        }

        return y >= z ? new Vector2(repeats.X, repeats.Z) : new Vector2(repeats.X, repeats.Y);
    }

    private static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(InstanceName);
        copy.SetVertices(source.Vertices);
        var indices = source.Indices;
        var triangles = new int[indices.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = indices[i];
        }

        copy.SetTriangles(triangles);
        if (source.Normals.Length == source.VertexCount)
        {
            copy.SetNormals(source.Normals);
        }
        else
        {
            copy.RecalculateNormals();
        }

        copy.SetColors(source.Colors);
        return copy;
    }
}
