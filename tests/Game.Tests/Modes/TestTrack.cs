/*
 * Sets out a small race in code and hands its parts to the tests by stage number. Build makes the
 * loose parts first, then each piece with its stage helper, links the stages, and last adds the
 * HUD, the settings and the race that use them. The player comes later: the race runs a template
 * that fills Rig, and Player throws until then. BuildPiece adds to Pieces, Stages and Sparks
 * together, so one index fits all three. Call Build once per instance, as a second call would
 * append to the same lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Bots;
using Game.Content.Hud;
using Game.Core;
using Game.Modes;
using Game.Monetisation;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Modes;

/// <summary>
/// One build of a small race scene: two map pieces along +Z (each a floor, a start plate, an ad
/// checkpoint, an end trigger, a fall volume below and a spark hazard), a deadly zone on a floor
/// of its own off to the side, the race HUD, the player's controls and the player rig, set up by
/// the race modules.
/// </summary>
internal sealed class TestTrack
{
    public const int StageCount = 2;
    /// <summary>
    /// Each floor runs from 1 before its piece's start to 21 past it, so at this length neighbours
    /// meet without a gap: -1 to 21, then 21 to 43.
    /// </summary>
    public const float PieceLength = 22f;
    /// <summary>
    /// This and the next two are distances from the piece's start to the middle of a trigger. With
    /// their depths the plate covers -1 to 3, the ad checkpoint 14 to 16 and the end 18 to 20, so
    /// they do not overlap and a test can set off one at a time.
    /// </summary>
    public const float PlateZ = 1f;
    public const float AdCheckpointZ = 15f;
    public const float EndZ = 19f;
    public static readonly Vector3 HazardCentre = new(30f, 0f, 0f);
    public static readonly Color OpenPlate = Color.FromBytes(235, 235, 245);
    public static readonly Color ReachedPlate = Color.FromBytes(76, 204, 90);

    /// <summary>The races the test scenes stand for; the race settings hold a record of each.</summary>
    public static readonly string[] Races = ["Race 1", "Race 4", "Race 6", "Race 13", RaceController.FirstPieceScene];

    public List<MapPiece> Pieces { get; } = [];

    public List<RegularGameModeHelper> Stages { get; } = [];

    public List<Electricity> Sparks { get; } = [];

    public DeadlyZone Hazard { get; private set; } = null!;

    public RaceController Race { get; private set; } = null!;

    public RacePrefsSet Settings { get; private set; } = null!;

    public GameHud Hud { get; private set; } = null!;

    public GameCanvas Canvas => Hud.GameCanvas;

    /// <summary>The rig the race placed; null until it has.</summary>
    public PlayerInit? Rig { get; private set; }

    /// <summary>
    /// Throws instead of returning null, so a test that reads the player before the race has placed
    /// it fails with a clear message.
    /// </summary>
    public PlayerStateMachine Player => Rig?.playerStateMachine ?? throw new InvalidOperationException("The race placed no player.");

    public static float PieceStart(int index) => index * PieceLength;

    /// <summary>
    /// Stage numbers start at 1 here and in the three lookups below, while PieceStart takes an
    /// index from 0.
    /// </summary>
    public MapFinish Plate(int stage) => Pieces[stage - 1]._MapStart!;

    public MapEnd End(int stage) => Pieces[stage - 1].mapEnd!;

    public AdOnCheckpoint AdCheckpoint(int stage) => Pieces[stage - 1].adOnCheckpoint!;

    public LowLevel FallVolume(int stage) => Stages[stage - 1].lowLevel!.GetComponent<LowLevel>()!;

    public void Build()
    {
        new GameObject("Audio").AddComponent<AudioController>();
        var controls = new Controls();
        Box("Hazard floor", HazardCentre - new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 6f));
        // The zone is 3 wide on a floor 6 wide, which leaves a rim of 1.5 on each side where a
        // player can stand without touching it.
        Hazard = Trigger("Hazard", HazardCentre + Vector3.UnitY, new Vector3(3f, 2f, 3f)).AddComponent<DeadlyZone>();

        for (var i = 0; i < StageCount; i++)
        {
            BuildPiece(i);
        }

        // Linking needs a loop of its own, because a stage's successor does not exist yet while
        // the stage is being built. The first stage has no previous one and the last no next, and
        // that null is how the end of the race can be told.
        for (var i = 0; i < StageCount; i++)
        {
            Stages[i].previousCheckpoint = i > 0 ? Stages[i - 1] : null;
            Stages[i].nextCheckpoint = i < StageCount - 1 ? Stages[i + 1] : null;
        }

        var levels = new List<RacePrefsSet.RaceLevel>();
        foreach (var race in Races)
        {
            // The colour-trap race has no stages to skip.
            var hasStages = race != "Race 4";
            levels.Add(new RacePrefsSet.RaceLevel { SceneName = race, EnableStage = hasStages, EnableJump = true, EnableCrouch = true, EnableSkipLevelButton = hasStages });
        }

        // The HUD and the settings get the same list object, so the two cannot disagree about a
        // race's records.
        Hud = GameHud.Build(levels);
        var modules = new GameObject("Race modules");
        Settings = modules.AddComponent<RacePrefsSet>();
        Settings.Levels = levels;
        Hud.ConnectTo(Settings);
        Race = modules.AddComponent<RaceController>();
        Race.MapPieces = Pieces;
        // The delegate runs when the race makes its player, not here. It stores the rig and
        // returns it in one expression, so Rig holds the latest one placed.
        Race.Player = new Template("Player", root => Rig = controls.BuildRig(root));
        modules.AddComponent<SceneInitialization>().modules = [Settings, Race];
    }

    /// <summary>
    /// The centre is a world position, as it is set after the parent. The size goes to the collider
    /// and the object's scale stays untouched, so children such as the plate's surface are not
    /// stretched.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(parent, worldPositionStays: false);
        box.Transform.Position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    private static GameObject Trigger(string name, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var trigger = Box(name, centre, size, parent);
        trigger.IsTrigger = true;
        return trigger.GameObject;
    }

    /// <summary>
    /// Unlike Box, this takes a position local to the parent, shapes the cube by scale and adds no
    /// collider.
    /// </summary>
    private static GameObject Visual(string name, Transform parent, Vector3 localPosition, Vector3 scale, Color color)
    {
        var visual = new GameObject(name);
        visual.Transform.SetParent(parent, worldPositionStays: false);
        visual.Transform.LocalPosition = localPosition;
        visual.Transform.LocalScale = scale;
        visual.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        visual.AddComponent<MeshRenderer>().SharedMaterial = new Material(color, name);
        return visual;
    }

    private void BuildPiece(int index)
    {
        var start = PieceStart(index);
        var piece = new GameObject("Piece " + (index + 1)).AddComponent<MapPiece>();
        // The root stays at the origin and start is added to each child instead, so local and
        // world positions agree directly under it. The sparks rely on this, being placed by local
        // position.
        var root = piece.Transform;
        // The centre lies half a unit down and the box is 1 high, which puts the walking surface
        // at y = 0.
        Box("Floor", new Vector3(0f, -0.5f, start + (PieceLength / 2f) - 1f), new Vector3(8f, 1f, PieceLength), root);

        // Plates face across the track; the player turns a quarter left of that to face +Z.
        var plate = Trigger(MapFinish.ObjectName, new Vector3(0f, 1f, start + PlateZ), new Vector3(4f, 2f, 4f), root);
        // The trigger is 4 by 4, so a quarter turn changes its facing but not the ground it
        // covers.
        plate.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        var finish = plate.AddComponent<MapFinish>();
        finish.IsFirst = index == 0;
        // The first colour is the one the surface is created with, so a new plate already looks
        // open.
        finish.Colors = [OpenPlate, ReachedPlate];
        finish.FinishPlate = Visual("Surface", plate.Transform, new Vector3(0f, -0.95f, 0f), new Vector3(3.6f, 0.1f, 3.6f), OpenPlate).GetComponent<MeshRenderer>();
        finish.Coin = Visual("Coin", plate.Transform, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.1f), Palette.Coin);
        piece._MapStart = finish;

        piece.adOnCheckpoint = Trigger("Ad checkpoint", new Vector3(0f, 1f, start + AdCheckpointZ), new Vector3(8f, 2f, 2f), root).AddComponent<AdOnCheckpoint>();
        piece.mapEnd = Trigger("End", new Vector3(0f, 1f, start + EndZ), new Vector3(8f, 2f, 2f), root).AddComponent<MapEnd>();

        var fall = Trigger("Fall volume", new Vector3(0f, -10f, start + 10f), new Vector3(60f, 4f, 40f), root);
        fall.AddComponent<LowLevel>();
        // Starts switched off, and the start of its stage turns it on. Each volume is 40 deep for
        // a piece of 22, so the two overlap from z = 12 to 30, and only the switch tells whose
        // fall it is.
        fall.SetActive(false);

        var graph = piece.GameObject.AddComponent<BotsController>();
        // The smallest useful path: entry leads to exit, and exit leads nowhere. The links are
        // ids, so they have to match the ids given here.
        graph.points = [Waypoint(plate.Transform, "entry", "exit"), Waypoint(piece.mapEnd.Transform, "exit")];
        piece.botController = graph;

        // Covers x from 2.5 to 3.5, clear of the centre line where the tests put the player's
        // feet, so it can be armed without being stepped on.
        var sparks = Visual("Sparks", root, new Vector3(3f, 0.05f, start + 8f), new Vector3(1f, 0.1f, 4f), Palette.Sun).AddComponent<Electricity>();
        Sparks.Add(sparks);

        var stage = piece.GameObject.AddComponent<RegularGameModeHelper>();
        stage.spawnArea = plate;
        stage.botsController = graph;
        stage.lowLevel = fall;
        stage.allElectricity = [sparks];
        // These callbacks carry the piece's start and end to its stage helper; without them the
        // triggers would fire but the helper would not hear of it from the piece.
        piece.onStart = stage.OnActivate;
        piece.onEndOffset = stage.OnDeactivateOffset;
        piece.onEnd = stage.OnDeactivate;
        Pieces.Add(piece);
        Stages.Add(stage);
    }

    /// <summary>
    /// Left without further ids, the point gets an empty list and ends the path.
    /// </summary>
    private static BotsController.Point Waypoint(Transform at, string id, params string[] next) => new()
    {
        id = id,
        transform = at,
        size = new Vector3(2f, 0f, 2f),
        nextPointIDs = [.. next],
    };

    /// <summary>The on-screen controls a player needs, worked by the keyboard through the desktop mapping.</summary>
    private sealed class Controls
    {
        private readonly Joystick joystick;
        private readonly Button jump;
        private readonly Button run;
        private readonly Button crouch;
        private readonly Button skin;

        /// <summary>
        /// The desktop mapping here and the InputPlayer in BuildRig share the same joystick and
        /// button objects, which is how a key press reaches the player.
        /// </summary>
        public Controls()
        {
            var canvas = new GameObject("Controls").AddComponent<Canvas>();
            FocusScope.On(canvas.GameObject).Navigable = false;
            joystick = Graphic("Joystick", canvas.Transform, new Vector2(150f, 650f)).AddComponent<Joystick>();
            jump = Graphic("Jump", canvas.Transform, new Vector2(1620f, 770f)).AddComponent<Button>();
            run = Graphic("Run", canvas.Transform, new Vector2(1420f, 770f)).AddComponent<Button>();
            crouch = Graphic("Crouch", canvas.Transform, new Vector2(1620f, 570f)).AddComponent<Button>();
            skin = Graphic("Skin", canvas.Transform, new Vector2(1620f, 370f)).AddComponent<Button>();
            var desktop = canvas.GameObject.AddComponent<DesktopControls>();
            desktop.Joystick = joystick;
            desktop.JumpButton = jump;
            desktop.RunButton = run;
            desktop.CrouchButton = crouch;
        }

        /// <summary>A rig as the race expects it: <see cref="PlayerInit"/> on the root, the player's body as its child.</summary>
        public PlayerInit BuildRig(GameObject root) => TestPlayerBody.Rig(root, new InputPlayer(joystick, jump, run, crouch, skin));

        private static GameObject Graphic(string name, Transform parent, Vector2 corner)
        {
            var rect = UiRect.Create(name, parent);
            rect.Place(Vector2.Zero, corner, new Vector2(150f, 150f));
            // The image gives the control an area that pointer hits can land on.
            rect.GameObject.AddComponent<Image>().RaycastTarget = true;
            return rect.GameObject;
        }
    }
}
