namespace Engine.Animation;

/// <summary>
/// A named, procedural motion of some bones over <see cref="Length"/> seconds. A looping clip
/// wraps around when played past its end; any other holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool isLooping, IReadOnlyList<BoneTrack> tracks)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than zero seconds.");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var track in tracks)
        {
            if (!seen.Add(track.Bone))
            {
                throw new ArgumentException("Clip \"" + name + "\" moves bone \"" + track.Bone + "\" twice.", nameof(tracks));
            }
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
        TrackArray = [.. tracks];
    }

    public string Name { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<BoneTrack> Tracks => TrackArray;

    internal BoneTrack[] TrackArray { get; }

    /// <summary>The seconds into the clip at a normalised play time (1 = one whole play).</summary>
    public float TimeAt(float normalizedTime)
    {
        var fraction = IsLooping ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        return fraction * Length;
    }

    public override string ToString() => Name;
}
