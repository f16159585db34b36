/*
 * Adds the race extras to the scene that is being loaded, after the cubes are built. Placement
 * follows from each loop index, with the remainder giving the column and the whole division giving
 * the row, so every run lays out the same scene. Only the runners' rows depend on the cube count.
 */
using System.Numerics;
using Bench.Shared;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace RendererCubes;

/// <summary>
/// What a race adds to its level: twelve runners with shadows, fifty see-through props, fog,
/// ground to cast shadows on and a HUD of forty labels.
/// </summary>
internal static class ParkourExtras
{
    public const int Runners = 12;
    public const int Props = 50;
    public const int Labels = 40;

    public static void Build(int count)
    {
        var settings = Runtime.Current.RenderSettings;
        settings.Fog = true;
        settings.FogStartDistance = 60f;
        settings.FogEndDistance = 160f;

        // At height -0.5 and 1 thick, the box has its top at y = 0, level with the undersides of
        // the cubes.
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
        ground.Size = new Vector3(400f, 1f, 400f);

        var depth = CubeField.Side(count) * CubeField.Spacing;
        for (var i = 0; i < Runners; i++)
        {
            // The division i / 4 is done in whole numbers first, giving rows 0 to 2. With 2000
            // cubes the depth is 45 * 3 = 135, so runner 5 stands at x = -6, z = 30.25.
            var center = new Vector3(((i % 4) - 1.5f) * 12f, 0f, 10f + (i / 4 * depth * 0.15f));
            // Red climbs from 60 to 225 and blue falls from 220 to 88. Past index 13 red would
            // exceed 255 and wrap in the byte cast.
            Runner.Create(center, i * 0.7f, Color.FromBytes((byte)(60 + (i * 15)), 120, (byte)(220 - (i * 12))));
        }

        for (var i = 0; i < Props; i++)
        {
            var glass = new GameObject("Prop");
            glass.Transform.Position = new Vector3(((i % 10) - 4.5f) * 6f, 3f + (i % 3), 8f + ((i / 10) * 10f));
            glass.Transform.LocalScale = new Vector3(2.5f, 2.5f, 0.2f);
            glass.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
            glass.AddComponent<MeshRenderer>().SharedMaterial = Material.Transparent(new Color(0.6f, 0.9f, 1f, 0.4f));
        }

        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        for (var i = 0; i < Labels; i++)
        {
            var rect = UiRect.Create("Label", canvas.Transform);
            // Four columns and ten rows; label 5 lands at (490, 120).
            rect.Place(Vector2.Zero, new Vector2(20f + ((i % 4) * 470f), 20f + ((i / 4) * 100f)), new Vector2(440f, 60f));
            var label = rect.GameObject.AddComponent<Label>();
            label.Text = "Stage " + (i + 1) + " <color=#FFD040>★ 1234</color>";
            label.FontSize = 36f;
        }
    }
}
