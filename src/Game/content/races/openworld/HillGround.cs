using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes;
using Game.Obstacles;
using static Game.Content.Races.OpenWorld.HillLayout;
using Game.Content.Art;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// The ground of Race 9: the meadow with the balls' sink let into it, the grassy terraces on
/// earth cliffs, the paved squares (the bots' plaza, the spawn pads and the strips kept for
/// stands), the lake all round, and under it all the volume that catches whatever falls: a
/// player loses the attempt and starts again at a spawn point, a stray ball is gone.
/// </summary>
internal sealed class HillGround(Transform root, TrackPaint paint)
{
    public const float MeadowDepth = 4f;
    public const float LakeLevel = -2.5f;

    /// <summary>How far below the lake the fall volume's top lies.</summary>
    public const float FallDepth = 12f;

    private const float GrassDepth = 0.35f;

    /// <summary>The plane primitive's side, in metres.</summary>
    private const float PlaneSize = 10f;
    private const float TrimWidth = 0.22f;
    private const float PavingHeight = 0.04f;
    private const float SpawnPadDiameter = 2.6f;
    private const float FootpathWidth = 1.6f;

    /// <summary>A darker layer across each cliff, so the terraces read as rock under grass rather than flat walls.</summary>
    private const float BandHeight = 0.7f;

    private readonly Material paving = new(Color.FromBytes(222, 214, 196), "Paving");
    private readonly Material spawnPad = new(Color.FromBytes(255, 236, 120), "Spawn pad");
    private readonly Material rock = new(Color.FromBytes(146, 100, 70), "Rock band");
    private readonly Material lake = SurfaceMaterials.Water(Color.FromBytes(86, 150, 205), "Lake");

    /// <summary>The bots' plaza: the top of this object is where they appear.</summary>
    public GameObject? BotPlazaArea { get; private set; }

    public void Build()
    {
        LayMeadow();
        var below = Meadow.Top;
        for (var i = 0; i < Terraces.Count; i++)
        {
            LayTerrace(Terraces[i], below - 0.5f);
            below = Terraces[i].Top;
        }

        LayTerrace(Lookout, Terraces[0].Top - 0.5f);
        LayTerrace(BallPlatform, Meadow.Top - 0.5f);
        BotPlazaArea = Paving("Bot plaza", BotPlaza, new Vector2(BotPlazaSize), paving);
        for (var i = 0; i < StandRows.Count; i++)
        {
            Paving("Stand row", StandRows[i].Centre, new Vector2(StandRows[i].Length, StandRows[i].Depth), paving);
        }

        for (var i = 0; i < SpawnPoints.Count; i++)
        {
            Footpath(SpawnPoints[i], BotPlaza);
            TrackBlocks.Shape("Spawn pad", root, Mesh.Cylinder, SpawnPoints[i] + new Vector3(0f, PavingHeight / 2f, 0f), new Vector3(SpawnPadDiameter, PavingHeight / 2f, SpawnPadDiameter), spawnPad);
        }

        TrackBlocks.Shape("Lake", root, Mesh.Cube, new Vector3(0f, LakeLevel - 0.5f, 0f), new Vector3(900f, 1f, 900f), lake);
        var catcher = TrackBlocks.Trigger("Fall volume", root, new Vector3(0f, LakeLevel - FallDepth - 4f, 0f), new Vector3(400f, 8f, 400f));
        catcher.AddComponent<LowLevel>();
        catcher.AddComponent<BallsArea>();
    }

    /// <summary>The meadow in four pieces round the hole of the balls' sink.</summary>
    private void LayMeadow()
    {
        var grass = paint.NextPlatform();
        var holeMin = new Vector2(BallSinkTop.X, BallSinkTop.Z) - (new Vector2(BallSinkSize.X, BallSinkSize.Z) / 2f);
        var holeMax = holeMin + new Vector2(BallSinkSize.X, BallSinkSize.Z);
        var min = Meadow.Min;
        var max = Meadow.Max;
        var bottom = Meadow.Top - MeadowDepth;
        Block(new Terrace(min, new Vector2(holeMin.X, max.Y), Meadow.Top), bottom, grass);
        Block(new Terrace(new Vector2(holeMax.X, min.Y), max, Meadow.Top), bottom, grass);
        Block(new Terrace(new Vector2(holeMin.X, min.Y), new Vector2(holeMax.X, holeMin.Y), Meadow.Top), bottom, grass);
        Block(new Terrace(new Vector2(holeMin.X, holeMax.Y), new Vector2(holeMax.X, max.Y), Meadow.Top), bottom, grass);
    }

    /// <summary>
    /// A block of earth from <paramref name="bottom"/> up to the terrace's top, grassed over: a
    /// lawn on top and a lip of turf round its edges, both one-sided, so a camera that strays
    /// into the block sees through it rather than at the underside of the turf.
    /// </summary>
    private (GameObject Earth, GameObject Lawn) Block(Terrace terrace, float bottom, Material grass)
    {
        var centre = terrace.Centre;
        var size = terrace.Size;
        var height = terrace.Top - bottom;
        var earth = TrackBlocks.Box("Earth", root, new Vector3(centre.X, bottom + (height / 2f), centre.Y), new Vector3(size.X, height, size.Y), paint.Walls);
        var lawn = TrackBlocks.Shape("Grass", root, Mesh.Plane, new Vector3(centre.X, terrace.Top + 0.005f, centre.Y), new Vector3(size.X / PlaneSize, 1f, size.Y / PlaneSize), grass);
        var lipY = terrace.Top - (GrassDepth / 2f);
        Lip(new Vector3(centre.X, lipY, terrace.Min.Y), -Vector3.UnitZ, size.X, grass);
        Lip(new Vector3(centre.X, lipY, terrace.Max.Y), Vector3.UnitZ, size.X, grass);
        Lip(new Vector3(terrace.Min.X, lipY, centre.Y), -Vector3.UnitX, size.Y, grass);
        Lip(new Vector3(terrace.Max.X, lipY, centre.Y), Vector3.UnitX, size.Y, grass);
        return (earth, lawn);
    }

    /// <summary>A strip of turf down the top of a cliff whose face looks along <paramref name="outwards"/>.</summary>
    private void Lip(Vector3 centre, Vector3 outwards, float length, Material grass)
    {
        var lip = TrackBlocks.Shape("Turf", root, Mesh.Quad, centre + (outwards * 0.01f), new Vector3(length, GrassDepth, 1f), grass);
        lip.Transform.Rotation = Transform.LookRotation(-outwards, Vector3.UnitY);
    }

    /// <summary>
    /// A raised terrace: a block with a darker layer of rock across its cliffs and light strips
    /// along its edges. With the camera over it behind a player below its cliff, the player
    /// would be hidden by its top, so it fades while it stands in the way.
    /// </summary>
    private void LayTerrace(Terrace terrace, float bottom)
    {
        var (earth, lawn) = Block(terrace, bottom, paint.NextPlatform());
        var centre = terrace.Centre;
        var size = terrace.Size;
        var bandY = bottom + 0.5f + ((terrace.Top - GrassDepth - bottom - 0.5f) * 0.45f);
        var band = TrackBlocks.Shape("Rock band", root, Mesh.Cube, new Vector3(centre.X, bandY, centre.Y), new Vector3(size.X + 0.06f, BandHeight, size.Y + 0.06f), rock);
        var trimY = terrace.Top + 0.02f;
        var inset = TrimWidth / 2f;
        TrackBlocks.Shape("Trim", root, Mesh.Cube, new Vector3(centre.X, trimY, terrace.Min.Y + inset), new Vector3(size.X, 0.05f, TrimWidth), paint.Trim);
        TrackBlocks.Shape("Trim", root, Mesh.Cube, new Vector3(centre.X, trimY, terrace.Max.Y - inset), new Vector3(size.X, 0.05f, TrimWidth), paint.Trim);
        TrackBlocks.Shape("Trim", root, Mesh.Cube, new Vector3(terrace.Min.X + inset, trimY, centre.Y), new Vector3(TrimWidth, 0.05f, size.Y), paint.Trim);
        TrackBlocks.Shape("Trim", root, Mesh.Cube, new Vector3(terrace.Max.X - inset, trimY, centre.Y), new Vector3(TrimWidth, 0.05f, size.Y), paint.Trim);

        ContentBlocks.Fading(earth, [earth, lawn, band]);
    }

    /// <summary>A paved path over the meadow from <paramref name="from"/> to <paramref name="to"/>, showing a newcomer the way to the hill.</summary>
    private void Footpath(Vector3 from, Vector3 to)
    {
        var along = (to - from) with { Y = 0f };
        var path = TrackBlocks.Shape("Footpath", root, Mesh.Cube, ((from + to) / 2f) + new Vector3(0f, PavingHeight / 4f, 0f), new Vector3(FootpathWidth, PavingHeight / 2f, along.Length()), paving);
        path.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
    }

    /// <summary>A paved square <paramref name="size"/> big (X, Z) laid on the ground at <paramref name="centre"/>; its scale is its size, so its top can be read off it.</summary>
    private GameObject Paving(string name, Vector3 centre, Vector2 size, Material material) =>
        TrackBlocks.Shape(name, root, Mesh.Cube, centre + new Vector3(0f, PavingHeight / 2f, 0f), new Vector3(size.X, PavingHeight, size.Y), material);
}
