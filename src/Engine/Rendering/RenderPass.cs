using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// One camera's picture as a list of draw calls, in order: queue by queue, the static chunks
/// first, near to far, and then the moving geometry, grouped by render state and front to back
/// within a queue; from <see cref="RenderQueue.Transparent"/> on, back to front. Culled against the
/// camera's frustum, its culling mask and, with fog on, the fog's end; with the few nearest
/// point lights that reach into that view. Where the sun casts real shadows the soft round
/// ones are left out.
/// </summary>
internal sealed class RenderPass
{
    private const int QueueShift = 48;
    private const int StateShift = 32;

    private static readonly Matrix4x4 ZeroToOneDepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    private readonly List<SortedRenderer> sorted = new();
    private readonly List<GeometryBatch> staticBatches = new();
    private readonly List<SortedBatch> sortedStatic = new();
    private readonly List<GeometryBatch> commands = new();
    private readonly NearestLights lights = new();

    /// <summary>World to clip space with OpenGL's depth range, as a row-vector matrix (transpose it for the GPU).</summary>
    public Matrix4x4 WorldToClip { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public Color Background { get; private set; }

    /// <summary>Whether the scene's gradient sky is drawn behind the world (the camera clears to the sky).</summary>
    public bool DrawsSky { get; private set; }

    /// <summary>Where the fog begins and where it is whole, in metres from the camera: the scene's distances scaled by the quality.</summary>
    public float FogStart { get; private set; }

    public float FogEnd { get; private set; }

    /// <summary>The inverse of <see cref="WorldToClip"/>: turns a screen point into a world-space view ray.</summary>
    public Matrix4x4 ClipToWorld { get; private set; }

    /// <summary>This pass's moving geometry: dynamic renderers, characters, shadows and see-through things.</summary>
    public GeometryStream Stream { get; } = new();

    public ReadOnlySpan<GeometryBatch> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The point lights this pass shades with, nearest to the camera first.</summary>
    public ReadOnlySpan<LocalLight> Lights => lights.Lights;

    public void Build(RenderingSystem world, Camera camera)
    {
        CameraPosition = camera.Transform.Position;
        Background = world.BackgroundOf(camera);
        var viewProjection = camera.ViewProjectionMatrix;
        WorldToClip = viewProjection * ZeroToOneDepthToGl;
        DrawsSky = camera.ClearFlags == CameraClearFlags.Sky;
        ClipToWorld = Matrix4x4.Invert(WorldToClip, out var inverse) ? inverse : Matrix4x4.Identity;
        var reach = world.Quality.ViewDistanceScale;
        FogStart = world.Settings.FogStartDistance * reach;
        FogEnd = MathF.Max(world.Settings.FogEndDistance, world.Settings.FogStartDistance) * reach;
        var view = new CullingView(Frustum.FromViewProjection(viewProjection), CameraPosition, camera.CullingMask, world.Settings.Fog ? FogEnd : float.PositiveInfinity);

        lights.Gather(world.Lights, view);
        CollectStatic(world.StaticBatches, view);
        Stream.FaceBillboards(camera.Transform.Forward, camera.Transform.Up);
        CollectMoving(world, view);
        Merge();
    }

    private static int CompareKeys(SortedRenderer a, SortedRenderer b) => a.Key.CompareTo(b.Key);

    private static int CompareStatic(SortedBatch a, SortedBatch b) => a.Key.CompareTo(b.Key);

    /// <summary>
    /// Queue first. Opaque queues then group by state and go near to far within a state, so
    /// llvmpipe's depth test skips shading what is hidden; transparent queues go far to near.
    /// </summary>
    private static ulong SortKey(int queue, int stateId, float distance)
    {
        var distanceBits = BitConverter.SingleToUInt32Bits(distance);
        var rest = queue >= RenderQueue.Transparent
            ? ((ulong)(uint.MaxValue - distanceBits) << 16) | (ushort)stateId
            : ((ulong)(ushort)stateId << StateShift) | distanceBits;
        return ((ulong)(ushort)queue << QueueShift) | rest;
    }

    /// <summary>
    /// Queue first, then near to far by the chunk's centre whatever its state: llvmpipe's depth
    /// test then skips shading most of what nearer chunks hide, which saves more than grouping by
    /// state (a few uniforms a change) would.
    /// </summary>
    private static ulong StaticSortKey(int queue, float distance) =>
        ((ulong)(ushort)queue << StateShift) | BitConverter.SingleToUInt32Bits(distance);

    private void CollectStatic(StaticBatches batches, in CullingView view)
    {
        sortedStatic.Clear();
        var cells = batches.Cells;
        for (var c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            if (!view.SeesLayer(cell.Key.Layer))
            {
                continue;
            }

            var chunks = cell.Chunks.Batches;
            for (var i = 0; i < chunks.Length; i++)
            {
                var bounds = chunks[i].Page.Bounds;
                if (view.Sees(bounds))
                {
                    var distance = Vector3.Distance(bounds.Center, CameraPosition);
                    sortedStatic.Add(new SortedBatch(StaticSortKey(chunks[i].Queue, distance), chunks[i]));
                }
            }
        }

        sortedStatic.Sort(CompareStatic);
        staticBatches.Clear();
        for (var i = 0; i < sortedStatic.Count; i++)
        {
            staticBatches.Add(sortedStatic[i].Batch);
        }
    }

    private void CollectMoving(RenderingSystem world, in CullingView view)
    {
        sorted.Clear();
        var renderers = world.Renderers;
        var sunCastsShadows = world.SunCastsShadows;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsStaticallyBatched || !view.SeesLayer(renderer.GameObject.Layer) || !renderer.HasGeometry || (sunCastsShadows && renderer is BlobShadow))
            {
                continue;
            }

            var bounds = renderer.Bounds;
            if (!view.Sees(bounds))
            {
                continue;
            }

            var material = renderer.DrawnMaterial;
            var stateId = world.States.IdOf(material);
            var distance = Vector3.Distance(bounds.Center, CameraPosition);
            sorted.Add(new SortedRenderer(SortKey(material.RenderQueue, stateId, distance), renderer, stateId));
        }

        sorted.Sort(CompareKeys);
        Stream.Clear();
        for (var i = 0; i < sorted.Count; i++)
        {
            var renderer = sorted[i].Renderer;
            var material = renderer.DrawnMaterial;
            renderer.AppendTo(Stream, material.Color, sorted[i].StateId, material.RenderQueue);
        }
    }

    /// <summary>Interleaves the static chunks with the moving batches by queue; within a queue the chunks go first.</summary>
    private void Merge()
    {
        commands.Clear();
        var moving = Stream.Batches;
        int s = 0, m = 0;
        while (s < staticBatches.Count || m < moving.Length)
        {
            var takeStatic = m == moving.Length || (s < staticBatches.Count && staticBatches[s].Queue <= moving[m].Queue);
            commands.Add(takeStatic ? staticBatches[s++] : moving[m++]);
        }
    }

    private readonly record struct SortedRenderer(ulong Key, Renderer Renderer, int StateId);

    private readonly record struct SortedBatch(ulong Key, GeometryBatch Batch);
}
