/*
 * Registers one scene for each value of HudShowcase.Screen, so a new enum value gets its scene
 * without a change here. Each scene sets sky and fog, lays a strip of blocks before a fixed camera
 * and builds the real HUD with sample levels. A HudShowcase component then opens the chosen screen
 * when it starts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes;

namespace Game.Content.Hud;

/// <summary>
/// Developer scenes of the race HUD over a strip of track: "HUD" during play, and "HUD Lose",
/// "HUD Skip", "HUD Win", "HUD Pause" and "HUD Levels" on those screens.
/// </summary>
public static class HudShowcaseScene
{
    public const string Name = "HUD";

    private static readonly Color Sky = Color.FromBytes(120, 190, 245);
    private static readonly Color[] Blocks = [Color.FromBytes(250, 200, 60), Color.FromBytes(80, 170, 240), Color.FromBytes(235, 80, 80)];

    /// <summary>
    /// Play gives the bare "HUD"; the others add the enum name, so Lose gives "HUD Lose".
    /// </summary>
    public static string NameOf(HudShowcase.Screen screen) => screen == HudShowcase.Screen.Play ? Name : Name + " " + screen;

    public static void Register()
    {
        foreach (var screen in Enum.GetValues<HudShowcase.Screen>())
        {
            SceneManager.Register(NameOf(screen), _ => Build(screen));
        }
    }

    private static void Build(HudShowcase.Screen screen)
    {
        var settings = Runtime.Current.RenderSettings;
        settings.SkyColor = Sky;
        settings.FogColor = Sky;
        settings.Fog = true;
        settings.FogStartDistance = 30f;
        settings.FogEndDistance = 90f;

        var track = new GameObject("Track");
        for (var i = 0; i < 12; i++)
        {
            var z = i * 7f;
            // Blocks are 4.5 long at steps of 7, which leaves gaps of 2.5, and x cycles through
            // -1, 0 and 1. Their tops lie at y = 0, where the thin green slabs rest.
            Block(track.Transform, new Vector3((i % 3) - 1f, -0.5f, z), new Vector3(4f, 1f, 4.5f), Blocks[i % Blocks.Length]);
            if (i % 4 == 0)
            {
                Block(track.Transform, new Vector3((i % 3) - 1f, 0.05f, z), new Vector3(3.6f, 0.1f, 3.6f), Color.FromBytes(76, 204, 90));
            }
        }

        // Runs after the loop so that all the blocks, each marked static by Block, are already
        // children of the track.
        StaticBatching.Combine(track);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 14f));

        var level = new RacePrefsSet.RaceLevel { SceneName = NameOf(screen), EnableStage = true, EnableSkipLevelButton = true };
        // Six entries fill one row of four and part of a second in the level grid.
        var hud = GameHud.Build([level, level, level, level, level, level]);
        var showcase = new GameObject("Showcase").AddComponent<HudShowcase>();
        // Must be set before the component starts, since HudShowcase.Start returns at once without
        // a HUD.
        showcase.hud = hud;
        showcase.screen = screen;
        hud.CollectablesPanel.SetActive(false);
    }

    private static void Block(Transform parent, Vector3 position, Vector3 size, Color color)
    {
        ContentBlocks.Shape("Block", parent, Mesh.Cube, position, size, new Material(color, "Track block")).IsStatic = true;
    }
}
