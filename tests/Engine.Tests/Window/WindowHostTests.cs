using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;
using WindowProbe;

namespace Engine.Tests.Window;

/// <summary>
/// The window host for real: raylib allows one window per process, so each test runs the
/// WindowProbe program in a child process and reads back what it drew.
/// </summary>
public sealed class WindowHostTests
{
    private const int ColorTolerance = 3;

    [Fact]
    public void The_probe_window_draws_its_scene_into_the_screenshot()
    {
        using var display = VirtualDisplay.Acquire();
        var screenshot = Path.Combine(Path.GetTempPath(), "window-probe-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var (exitCode, output) = RunProbe(display.Display, "--frames", "30", "--screenshot", screenshot);

            Assert.True(exitCode == 0, "The probe exited with " + exitCode + ":\n" + output);
            var image = PngImage.Load(screenshot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            AssertColor(ProbeScene.Background, image, 4, 4);

            var panel = ProbeScene.Panel;
            AssertColor(ProbeScene.PanelColor, image, (int)panel.Center.X, (int)panel.Center.Y);

            // A 28 px corner: cut away 6 px in along the diagonal, yet filled on the top edge just past the arc.
            // A square corner, a pill or a corner of half the radius each fails one of the two.
            AssertColor(ProbeScene.Background, image, (int)panel.X + 6, (int)panel.Y + 6);
            AssertColor(ProbeScene.PanelColor, image, (int)(panel.X + ProbeScene.PanelRadius) + 2, (int)panel.Y + 2);

            AssertLabelBoxFitsItsText(image);
        }
        finally
        {
            File.Delete(screenshot);
        }
    }

    [Fact]
    public void Without_a_display_the_probe_exits_with_the_reason_instead_of_crashing()
    {
        var (exitCode, output) = RunProbe(":987", "--frames", "1");

        Assert.NotEqual(0, exitCode);
        Assert.NotEqual(139, exitCode);
        Assert.Contains("No display is available", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 720, null, null)]
    [InlineData(1280, -1, null, null)]
    [InlineData(1280, 720, 0, null)]
    [InlineData(1280, 720, null, "shot.png")]
    public void Options_it_cannot_honour_are_refused_before_any_window(int width, int height, int? maxFrames, string? screenshot)
    {
        var options = new WindowOptions { Title = "Window test", Width = width, Height = height, MaxFrames = maxFrames, ScreenshotPath = screenshot };

        Assert.Throws<ArgumentException>(() => new WindowHost(options));
    }

    /// <summary>
    /// The probe sizes the label's box with MeasureText plus padding: the text drawn in it must
    /// start and end within a glyph's side bearing of the padding, or measuring and drawing disagree.
    /// </summary>
    private static void AssertLabelBoxFitsItsText(PngImage image)
    {
        var left = (int)ProbeScene.LabelPosition.X;
        var top = (int)ProbeScene.LabelPosition.Y;
        var padding = (int)ProbeScene.LabelPadding;

        var boxRight = left + padding;
        while (IsClose(ProbeScene.LabelBoxColor, image[boxRight + 1, top + (padding / 2)]))
        {
            boxRight++;
        }

        int textLeft = int.MaxValue, textRight = int.MinValue;
        for (var y = top + padding; y < top + padding + (int)ProbeScene.LabelFontSize; y++)
        {
            for (var x = left; x <= boxRight; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 160 && g > 160 && b > 160)
                {
                    textLeft = Math.Min(textLeft, x);
                    textRight = Math.Max(textRight, x);
                }
            }
        }

        // Filtering may blur the ink a pixel into the padding.
        Assert.InRange(textLeft, left + padding - 2, left + padding + 6);
        Assert.InRange(textRight, boxRight - padding - 6, boxRight - padding + 2);
    }

    private static void AssertColor(Color expected, PngImage image, int x, int y)
    {
        var actual = image[x, y];
        Assert.True(IsClose(expected, actual), "Pixel (" + x + ", " + y + ") is " + actual + ", expected " + Bytes(expected) + ".");
    }

    private static (int R, int G, int B) Bytes(Color color) =>
        ((int)MathF.Round(color.R * 255f), (int)MathF.Round(color.G * 255f), (int)MathF.Round(color.B * 255f));

    private static bool IsClose(Color expected, (byte R, byte G, byte B, byte A) actual)
    {
        var (r, g, b) = Bytes(expected);
        return Math.Abs(r - actual.R) <= ColorTolerance && Math.Abs(g - actual.G) <= ColorTolerance && Math.Abs(b - actual.B) <= ColorTolerance;
    }

    private static (int ExitCode, string Output) RunProbe(string display, params string[] arguments) =>
        ChildProcess.RunDll(ProbePath(), display, arguments);

    private static string ProbePath()
    {
        var path = typeof(WindowHostTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "WindowProbePath").Value!;
        return path;
    }
}
