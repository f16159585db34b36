using Engine.Core;

namespace WindowProbe;

/// <summary>
/// Adds up what the whole window loop (update, drawing, the host's own work) allocates from one
/// frame to the next once warmed up. It reads at each LateUpdate, so the last frame's screenshot
/// falls after its last reading.
/// </summary>
internal sealed class AllocationWatch : Behaviour
{
    public const int WarmUpFrames = 60;

    private long lastReading;
    private int readings;

    public long Bytes { get; private set; }

    public int Frames { get; private set; }

    protected override void LateUpdate()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (readings++ > WarmUpFrames)
        {
            Bytes += now - lastReading;
            Frames++;
        }

        lastReading = now;
    }
}
