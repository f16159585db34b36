using System.Globalization;
using Bench.Shared;
using Engine.Core;
using Engine.Hosting;

namespace RendererCubes;

/// <summary>
/// Draws the <see cref="CubeField"/> through the engine's renderer in a real window and prints
/// the frame rate; with <c>--parkour</c> the level also gets runners, shadows, see-through props,
/// fog and a HUD, as a race has. Usage: <c>RendererCubes [--cubes N] [--parkour] [--screenshot FILE]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var count = CubeField.CountFrom(args);
        var parkour = args.Contains("--parkour");
        var dataPath = Path.Combine(Path.GetTempPath(), "renderer-cubes-" + Guid.NewGuid().ToString("N"));
        var engine = EngineLoop.Start(dataPath, randomSeed: 1);
        engine.Runtime.TargetFrameRate = 0;
        FrameTimer? timer = null;
        try
        {
            SceneManager.Register("Cubes", _ =>
            {
                CubeScene.Build(count);
                if (parkour)
                {
                    ParkourExtras.Build(count);
                }

                timer = new GameObject("Timer").AddComponent<FrameTimer>();
            });
            SceneManager.LoadScene("Cubes");
            var options = new WindowOptions
            {
                Title = "Renderer cubes",
                Width = CubeField.Width,
                Height = CubeField.Height,
                MaxFrames = CubeField.WarmUpFrames + CubeField.MeasuredFrames,
                ScreenshotPath = ScreenshotFrom(args),
            };
            new WindowHost(options).Run(engine);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        finally
        {
            engine.Shutdown();
            Directory.Delete(dataPath, recursive: true);
        }

        var fps = timer?.FramesPerSecond ?? 0;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"our renderer, {count} cubes{(parkour ? " in a parkour scene" : "")}: {fps:F0} fps ({1000 / fps:F2} ms a frame); {engine.Stats.Summary()}"));
        return 0;
    }

    private static string? ScreenshotFrom(string[] args)
    {
        var at = Array.IndexOf(args, "--screenshot");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
