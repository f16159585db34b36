using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Content.Obstacles;
using Game.Core;
using Game.Items;
using Game.Items.Galleries;
using Game.UI;

namespace Game.Content.Galleries;

/// <summary>
/// The stands' showcase: a plaza with the player, a skin gallery and a unique gallery of the
/// animal skins, a fixed stand with a skin for coins, an item gallery of wings and backpacks, a
/// special arch and coins to spend. Its stock of skins is wired as a race scene wires it: the
/// <see cref="GalleryController"/> goes into the scene's modules, here before the fixed stand.
/// </summary>
public static class GalleriesScene
{
    public const string Name = "Galleries";

    /// <summary>The character type the plaza's galleries show: the animals, each for a video, the first four on the unique gallery.</summary>
    public const int ShownType = 4;

    /// <summary>
    /// Has to match a skin in the shop catalogue: FixedSkinRecord looks it up by this name, and
    /// Build fails if it isn't found.
    /// </summary>
    public const string FixedSkin = "Boy_03_Prefab";
    public const string SpecialSkin = "Special_Golden_Prefab";

    private const int CoinCount = 8;
    private const int CoinValue = 50;

    private static readonly Color Sky = Color.FromBytes(150, 206, 250);
    private static readonly Color[] Tiles = [Color.FromBytes(150, 214, 120), Color.FromBytes(128, 196, 104)];

    internal static void Build()
    {
        var settings = Runtime.Current.RenderSettings;
        settings.SkyColor = Sky;
        // Fog shares the sky's colour, so distant ground fades into the background instead of
        // ending in a visible edge.
        settings.FogColor = Sky;
        settings.Fog = true;
        settings.FogStartDistance = 45f;
        settings.FogEndDistance = 110f;
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

        var world = new GameObject("World");
        BuildPlaza(world.Transform);
        // Runs after BuildPlaza, when the tiles are already children of the world and marked
        // static. The stands hang under a separate object and so stay out of the batch, which
        // matters because their items turn and their models come and go.
        StaticBatching.Combine(world);
        new GameObject("Sound").AddComponent<AudioController>();

        var stands = new GameObject("Stands").Transform;
        // The two skin rows face each other across the plaza: yaw 90 turns the left one towards
        // +X, yaw -90 the right one towards -X. The item row at z = 32 is turned by 180 to look
        // back at the start.
        SkinGalleries.Place(stands, new Vector3(-14f, 0f, 16f), 90f, 4);
        SkinGalleries.Place(stands, new Vector3(14f, 0f, 16f), -90f, 4, isUnique: true);
        ItemGalleries.Place(stands, new Vector3(0f, 0f, 32f), 180f, 5);
        SpecialStands.Place(stands, new Vector3(0f, 0f, 15f), 0f, SpecialSkin);
        var fixedStand = FixedStands.Place(stands, new Vector3(-7f, 0f, 6f), 150f, FixedSkinRecord());
        BuildCoins(stands);

        var modules = new GameObject("Scene modules");
        var stock = modules.AddComponent<GalleryController>();
        stock.isSpecial = true;
        stock.index = ShownType;
        // The fixed stand's module lives on the stand's own object; only a reference to it joins
        // the list here.
        modules.AddComponent<SceneInitialization>().modules = [stock, fixedStand];

        BuildInterface();
        // Controls come before the rig, which takes their input and drag area; the cameras can be
        // hooked to the controls only once the rig exists.
        var controls = PlayerControls.Build();
        var rig = PlayerRig.Create(controls.Input, Vector3.Zero, controls.DragArea);
        controls.TurnCamerasOf(rig.GameObject);
        rig.Init(Quaternion.Identity);
    }

    /// <summary>
    /// A missing catalogue and a missing skin both end in this exception, so the stand is never
    /// given a null skin.
    /// </summary>
    private static PlayerObject FixedSkinRecord() =>
        Resources.Load<ShopData>(ShopData.ResourcePath)?.FindPlayerObject(FixedSkin)
        ?? throw new InvalidOperationException("The catalogue has no skin \"" + FixedSkin + "\" for the fixed stand.");

    private static void BuildPlaza(Transform parent)
    {
        const int tiles = 9;
        const float tile = 8f;
        for (var x = 0; x < tiles; x++)
        {
            for (var z = 0; z < tiles; z++)
            {
                // Integer division makes tiles / 2 equal 4, so x runs from -32 to 32, centred on
                // the start. In z the centres run from -12 to 52, leaving most of the floor ahead
                // of the player. The blocks are 1 high and centred at -0.5, which puts their top
                // at ground level, y = 0.
                var centre = new Vector3((x - (tiles / 2)) * tile, -0.5f, ((z - 2) * tile) + 4f);
                // The parity of x + z picks the colour, so tiles sharing an edge always differ:
                // (0, 0) gives 0 and (1, 0) gives 1.
                var block = ContentBlocks.Shape("Tile", parent, Mesh.Cube, centre, new Vector3(tile, 1f, tile), new Material(Tiles[(x + z) & 1], "Plaza"));
                block.IsStatic = true;
                block.GameObject.AddComponent<BoxCollider>();
            }
        }
    }

    /// <summary>A ring of big coins around the start, to spend on the stands.</summary>
    private static void BuildCoins(Transform parent)
    {
        for (var i = 0; i < CoinCount; i++)
        {
            // Eight coins stand 45 degrees apart, 5 m from the origin. Coin 0 is at z = -5, behind
            // the start, and coin 2 at x = 5. Together they are worth 8 * 50 = 400.
            var angle = i * MathF.Tau / CoinCount;
            var coin = CoinPickups.CoinAt(parent, new Vector3(MathF.Sin(angle) * 5f, CoinPickups.CoinHeight, -MathF.Cos(angle) * 5f));
            coin.AddCount = CoinValue;
        }
    }

    private static void BuildInterface()
    {
        var canvas = UiFactory.Canvas("Galleries Canvas", GameHud.HudSortOrder);
        canvas.GameObject.AddComponent<ToggleUI>().canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        SceneCaption.Build(canvas.Transform, "GalleriesTitle", 52f, "GalleriesAbout", 28f, new Vector2(900f, 180f));

        var coins = UiFactory.Panel("Coins", canvas.Transform, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(300f, 110f), Palette.PanelDark, cornerRadius: 55f);
        HudIcons.Coin(coins.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 76f);
        var amount = UiFactory.Label("Amount", coins.Transform, "0", 56f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch(22f);
        coins.GameObject.AddComponent<MoneyPanel>().label = amount;
    }
}
