using Engine.Core;
using Engine.Rendering;

namespace Game.UI.Menu;

/// <summary>
/// Measures the frame rate of drawn frames at low quality with the frame rate unlimited, then
/// chooses the quality for it (see <see cref="RenderQualities.ForFrameRate"/>), puts the frame-rate
/// rule back and goes away. Headless nothing is drawn, so nothing is measured or kept.
/// </summary>
public sealed class QualityProbe : Behaviour
{
    /// <summary>The first frames load scenes and build buffers: they say nothing of the steady rate.</summary>
    public const int WarmUpFrames = 30;

    public const int MeasuredFrames = 120;

    private int startFrame = -1;
    private float startTime;

    protected override void Update()
    {
        var drawn = Runtime.Current.Rendering.FramesDrawn;
        if (drawn == 0)
        {
            return;
        }

        // Set every frame: a scene's frame-rate setter may cap it again meanwhile.
        Application.TargetFrameRate = 0;
        if (startFrame < 0)
        {
            if (drawn >= WarmUpFrames)
            {
                startFrame = drawn;
                startTime = Time.RealtimeSinceStartup;
            }

            return;
        }

        if (drawn - startFrame < MeasuredFrames)
        {
            return;
        }

        var framesPerSecond = (drawn - startFrame) / MathF.Max(Time.RealtimeSinceStartup - startTime, 1e-3f);
        var quality = RenderQualities.ForFrameRate(framesPerSecond);
        Log.Info("[Quality] " + framesPerSecond.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " frames a second at low quality: " + quality + " chosen.");
        GraphicsQuality.Choose(quality);
        Game.Core.FrameRateRule.Apply();
        Destroy(GameObject);
    }
}
