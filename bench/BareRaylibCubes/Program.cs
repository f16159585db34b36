/*
 * Fills arrays with each cube's position, size and colour before the window opens, so the drawing
 * loop reads stored values instead of asking CubeField for them again. One loop runs the warm-up
 * frames and the measured frames back to back, and the clock starts between the two.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Bench.Shared;
using Raylib_cs;

namespace BareRaylibCubes;

/// <summary>
/// Draws the <see cref="CubeField"/> with raylib alone, one batched <c>DrawCube</c> per cube every
/// frame, and prints the frame rate: the peer the engine's renderer is measured against.
/// Usage: <c>BareRaylibCubes [--cubes N]</c>.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        var count = CubeField.CountFrom(args);
        var positions = new Vector3[count];
        var sizes = new Vector3[count];
        var colors = new Color[count];
        for (var i = 0; i < count; i++)
        {
            positions[i] = CubeField.Position(i, count);
            sizes[i] = CubeField.Size(i);
            var (r, g, b) = CubeField.ColorOf(i);
            colors[i] = new Color(r, g, b, (byte)255);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(CubeField.Width, CubeField.Height, "Bare raylib cubes");
        // A target of 0 lifts raylib's frame cap; with a cap the result would show the cap and not
        // the drawing cost.
        Raylib.SetTargetFPS(0);
        var camera = new Camera3D(CubeField.CameraPosition(count), CubeField.CameraTarget(count), Vector3.UnitY, CubeField.FieldOfView, CameraProjection.Perspective);
        long started = 0;
        for (var frame = 0; frame < CubeField.WarmUpFrames + CubeField.MeasuredFrames; frame++)
        {
            // With 60 warm-up frames, the stamp is taken before frame 60 is drawn, so the span
            // covers the 300 whole frames 60 to 359.
            if (frame == CubeField.WarmUpFrames)
            {
                started = Stopwatch.GetTimestamp();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(115, 178, 242, 255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < count; i++)
            {
                Raylib.DrawCube(positions[i], sizes[i].X, sizes[i].Y, sizes[i].Z, colors[i]);
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        // Read before the window closes, so teardown is not counted. For example, 3 seconds for
        // 300 frames prints 100 fps and 10.00 ms.
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bare raylib, {count} cubes: {CubeField.MeasuredFrames / seconds:F0} fps ({seconds * 1000 / CubeField.MeasuredFrames:F2} ms a frame)"));
    }
}
