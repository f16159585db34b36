namespace Game.Modes.Ghosts;

/// <summary>
/// A recorded run of a race: poses taken <see cref="SampleRate"/> times a race second from the
/// first plate on. The buffer is made once, large enough for a long run, and grows (doubling)
/// only past that, so recording allocates nothing a frame. A run keeps its first hour at most:
/// a player who leaves a race running for hours would otherwise grow it for as long, and a
/// ghost file of more is not read back.
/// </summary>
public sealed class GhostRun
{
    /// <summary>Poses a second: often enough that a jump's arc replays smoothly.</summary>
    public const int SampleRate = 20;

    public const float SampleSeconds = 1f / SampleRate;

    /// <summary>A ten-minute run fits without growing.</summary>
    public const int DefaultCapacity = SampleRate * 600;

    /// <summary>An hour of poses: the most a run keeps, and a ghost file holds.</summary>
    public const int MostPoses = SampleRate * 3600;

    private GhostPose[] poses;

    public GhostRun(int capacity = DefaultCapacity) => poses = new GhostPose[Math.Max(1, capacity)];

    public int Count { get; private set; }

    /// <summary>Race seconds the run covers.</summary>
    public float Duration => Count == 0 ? 0f : (Count - 1) * SampleSeconds;

    public ReadOnlySpan<GhostPose> Poses => poses.AsSpan(0, Count);

    public int Capacity => poses.Length;

    /// <summary>True when the run holds <see cref="MostPoses"/>: later poses are not kept.</summary>
    public bool IsFull => Count >= MostPoses;

    public void Add(in GhostPose pose)
    {
        if (IsFull)
        {
            return;
        }

        if (Count == poses.Length)
        {
            Array.Resize(ref poses, Math.Min(poses.Length * 2, MostPoses));
        }

        poses[Count++] = pose;
    }

    public void Clear() => Count = 0;

    /// <summary>The pose at <paramref name="raceTime"/>, between the two samples around it; the last pose after the run's end.</summary>
    public GhostPose PoseAt(float raceTime)
    {
        if (Count == 0)
        {
            return default;
        }

        var at = Math.Max(0f, raceTime) * SampleRate;
        var index = (int)at;
        if (index >= Count - 1)
        {
            return poses[Count - 1];
        }

        return GhostPose.Between(poses[index], poses[index + 1], at - index);
    }
}
