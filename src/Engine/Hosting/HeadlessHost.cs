using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine with no window: a fixed frame delta, scripted input, nothing drawn. Tests,
/// benches and the frame-time runner use it. Each host starts a fresh engine; without a data
/// folder it works in a temporary one that it deletes when disposed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameDelta = 1f / 60f;

    private readonly string? ownedDataPath;

    public HeadlessHost(string? dataPath = null, int randomSeed = 1, float frameDelta = DefaultFrameDelta)
    {
        if (dataPath is null)
        {
            ownedDataPath = Path.Combine(Path.GetTempPath(), "parkour-races-" + Guid.NewGuid().ToString("N"));
            dataPath = ownedDataPath;
        }

        FrameDelta = frameDelta;
        Loop = EngineLoop.Start(dataPath, randomSeed);
        Runtime.OpenUrl = static address => Log.Info("Headless: not opening " + address.AbsoluteUri);
    }

    public EngineLoop Loop { get; }

    public Runtime Runtime => Loop.Runtime;

    public ScriptedInput Input { get; } = new();

    public float FrameDelta { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Loop.RunFrame(FrameDelta, Input, drawer: null);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta));

    /// <summary>Steps until <paramref name="condition"/> holds after a frame; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Runtime.QuitRequested; i++)
        {
            Loop.RunFrame(FrameDelta, Input, drawer: null);
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        Loop.Shutdown();
        if (ownedDataPath is not null)
        {
            try
            {
                Directory.Delete(ownedDataPath, recursive: true);
            }
            catch (IOException e)
            {
                Log.Warning("Could not delete the temporary data folder " + ownedDataPath + ": " + e.Message);
            }
        }
    }
}
