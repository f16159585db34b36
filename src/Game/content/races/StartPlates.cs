using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Modes;

namespace Game.Content.Races;

/// <summary>
/// A stage's start plate: a pad on the ground that turns colour once reached, with a coin over it
/// and an arch above bearing the stage's number, read by the player arriving along +Z.
/// </summary>
internal static class StartPlates
{
    public const float Size = 4f;

    private const float ArchHeight = 4.4f;
    private const float PostSize = 0.45f;
    private const float NumberHeight = 1.3f;
    private const float BoardDepth = 0.2f;
    private const float SurfaceTop = 0.01f;
    private const float SurfaceThickness = 0.08f;

    // Plates face across the track: the player placed on one turns a quarter left of it, to +Z.
    private static readonly Quaternion Facing = Euler.ToQuaternion(0f, 90f, 0f);

    /// <summary>
    /// The plate of stage <paramref name="number"/> with its top centred on <paramref name="top"/>,
    /// under an arch <paramref name="span"/> metres wide, or <paramref name="archAhead"/> metres
    /// further along the track; without <paramref name="withArch"/> the arch is left to be built
    /// once the stage's number is known.
    /// </summary>
    public static MapFinish Build(Transform parent, Vector3 top, int number, float span, TrackPaint paint, float archAhead = 0f, bool withArch = true)
    {
        var plate = TrackBlocks.Trigger(MapFinish.ObjectName, parent, top + new Vector3(0f, 0.05f, 0f), new Vector3(Size - 0.4f, 1.9f, Size - 0.4f));
        plate.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.95f, 0f);
        plate.Transform.Rotation = Facing;
        var finish = plate.AddComponent<MapFinish>();
        finish.IsFirst = number == 1;
        finish.Colors = [paint.Look.PlateOpen, paint.Look.PlateReached];

        // Its top stands only a centimetre above the ground's, so the shadows on the ground are drawn over it.
        var surface = TrackBlocks.Shape("Surface", plate.Transform, Mesh.Cube, top + new Vector3(0f, SurfaceTop - (SurfaceThickness / 2f), 0f), new Vector3(Size, SurfaceThickness, Size), paint.NewPlate());
        var renderer = surface.GetComponent<MeshRenderer>()!;
        renderer.IsStatic = false;
        finish.FinishPlate = renderer;
        finish.Coin = CoinPickups.CoinAt(plate.Transform, top + new Vector3(0f, CoinPickups.CoinHeight, 0f)).GameObject;

        if (withArch)
        {
            // The arch goes with its plate, which a generated track may move (before a skin gallery).
            Arch(plate.Transform, top + new Vector3(0f, 0f, archAhead), number, span, paint);
        }

        return finish;
    }

    /// <summary>
    /// Two posts and a beam across the track over <paramref name="ground"/>, with a board of
    /// <paramref name="number"/> on top, put under <paramref name="parent"/> as laid. Each part
    /// fades while it hides the player, and the camera passes them by instead of pulling in.
    /// </summary>
    public static void Arch(Transform parent, Vector3 ground, int number, float span, TrackPaint paint)
    {
        var arch = new GameObject("Arch " + number);
        var half = (span / 2f) - PostSize;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            SeeThrough(TrackBlocks.Box("Post", arch.Transform, ground + new Vector3(side * half, ArchHeight / 2f, 0f), new Vector3(PostSize, ArchHeight, PostSize), paint.Arches), null);
        }

        SeeThrough(TrackBlocks.Box("Beam", arch.Transform, ground + new Vector3(0f, ArchHeight, 0f), new Vector3((half * 2f) + PostSize, 0.5f, PostSize), paint.Arches), null);
        var boardCentre = ground + new Vector3(0f, ArchHeight + 0.25f + (NumberHeight / 2f) + 0.3f, 0f);
        var boardWidth = BlockDigits.Width(number, NumberHeight) + 1f;
        var board = TrackBlocks.Shape("Board", arch.Transform, Mesh.Cube, boardCentre, new Vector3(boardWidth, NumberHeight + 0.6f, BoardDepth), paint.Boards);

        // The board's collider reaches over the digits standing out of its face, for the fader to see them.
        ContentBlocks.SolidBox(board, new Vector3(1f, 1f, 2f), new Vector3(0f, 0f, -0.5f));
        var digits = ContentBlocks.Child("Number", arch.Transform, Vector3.Zero);
        BlockDigits.Write(digits.Transform, boardCentre - new Vector3(0f, 0f, 0.15f), number, NumberHeight, paint.Numbers);
        SeeThrough(board, digits);
        arch.Transform.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>Lets <paramref name="part"/> fade, as one with the shapes under <paramref name="with"/>.</summary>
    private static void SeeThrough(GameObject part, GameObject? with)
    {
        var shapes = new List<GameObject> { part };
        if (with is not null)
        {
            for (var i = 0; i < with.Transform.ChildCount; i++)
            {
                shapes.Add(with.Transform.GetChild(i).GameObject);
            }
        }

        ContentBlocks.Fading(part, CollectionsMarshal.AsSpan(shapes));
    }
}
