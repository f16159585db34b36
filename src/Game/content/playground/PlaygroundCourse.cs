using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content.Obstacles;
using Game.Player;

namespace Game.Content.Playground;

/// <summary>
/// A course that tries every move of the character: 30 and 50 degree slopes, steps, a low
/// tunnel, a ladder up to a ledge to walk off, a moving platform that carries the player and a
/// jump pad. The player starts at the origin facing +Z.
/// </summary>
internal static class PlaygroundCourse
{
    private static readonly Color Stone = Color.FromBytes(225, 225, 235);
    private static readonly Color Ramp = Color.FromBytes(250, 170, 70);
    private static readonly Color Steep = Color.FromBytes(235, 90, 90);
    private static readonly Color Wall = Color.FromBytes(150, 120, 220);
    private static readonly Color Wood = Color.FromBytes(170, 110, 60);

    public static void Build(Transform parent)
    {
        Slope(parent, lane: -6f, degrees: 30f, Ramp);
        Slope(parent, lane: -11f, degrees: 50f, Steep);
        for (var i = 0; i < 4; i++)
        {
            var height = 0.3f * (i + 1);
            CourseBlocks.Solid(parent, new Vector3(0f, height / 2f, 6f + (i * 1.2f)), new Vector3(3f, height, 1.2f), Stone);
        }

        // A tunnel too low to walk through standing: crouch (C) to pass.
        CourseBlocks.Solid(parent, new Vector3(-1.9f, 0.7f, 14f), new Vector3(0.8f, 1.4f, 4f), Wall);
        CourseBlocks.Solid(parent, new Vector3(1.9f, 0.7f, 14f), new Vector3(0.8f, 1.4f, 4f), Wall);
        CourseBlocks.Solid(parent, new Vector3(0f, 1.65f, 14f), new Vector3(4.6f, 0.5f, 4f), Wall);

        // A ledge three metres up, reached by a ladder on its front and left by walking off its back.
        CourseBlocks.Solid(parent, new Vector3(0f, 1.5f, 25f), new Vector3(5f, 3f, 6f), Stone);
        CourseBlocks.Solid(parent, new Vector3(0f, 2f, 21.9f), new Vector3(1.2f, 4f, 0.2f), Wood);
        var ladder = new GameObject("Ladder");
        ladder.Transform.SetParent(parent, worldPositionStays: false);
        ladder.Transform.LocalPosition = new Vector3(0f, 2.25f, 21.4f);
        var volume = ladder.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.5f, 4.5f, 1.2f);
        volume.IsTrigger = true;
        ladder.AddComponent<Ladder>();

        // A slow lift, easy to step on: 16 m in 6 s each way.
        PlatformObstacles.MovingPlatform(parent, [new Vector3(7f, 0.4f, 4f), new Vector3(7f, 0.4f, 20f)]).moveDuration = 6f;
        JumpPads.JumpPad(parent, new Vector3(12f, 0f, 8f));
    }

    /// <summary>A ramp rising towards +Z from the floor at z = 4, 10 m long.</summary>
    private static void Slope(Transform parent, float lane, float degrees, Color color)
    {
        const float length = 10f;
        const float thickness = 0.5f;
        var angle = degrees * MathF.PI / 180f;
        var along = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
        var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        var centre = new Vector3(lane, 0f, 4f) + (along * (length / 2f)) - (normal * (thickness / 2f));
        CourseBlocks.Solid(parent, centre, new Vector3(3.5f, thickness, length), color, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
    }
}
