using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// One pose of a controller's bones, by slot: each bone's rotation and offset relative to its
/// rest pose. Slots a clip does not move stay at rest.
/// </summary>
internal sealed class PoseBuffer
{
    public PoseBuffer(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Offsets = new Vector3[boneCount];
        ToRest();
    }

    public Quaternion[] Rotations { get; }

    public Vector3[] Offsets { get; }

    public void ToRest()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Clear(Offsets);
    }

    /// <summary>Becomes <paramref name="clip"/>'s pose at <paramref name="normalizedTime"/>; <paramref name="slots"/> maps its tracks to slots.</summary>
    public void Sample(AnimationClip clip, int[] slots, float normalizedTime)
    {
        ToRest();
        var seconds = clip.TimeAt(normalizedTime);
        var tracks = clip.TrackArray;
        for (var i = 0; i < tracks.Length; i++)
        {
            var slot = slots[i];
            Rotations[slot] = tracks[i].Rotation(seconds);
            if (tracks[i].Offset is { } offset)
            {
                Offsets[slot] = offset(seconds);
            }
        }
    }

    /// <summary>Becomes the mix of two poses, <paramref name="weight"/> 0 being all <paramref name="from"/>; either may be this buffer.</summary>
    public void Blend(PoseBuffer from, PoseBuffer to, float weight)
    {
        for (var i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight);
            Offsets[i] = Vector3.Lerp(from.Offsets[i], to.Offsets[i], weight);
        }
    }

    public void CopyFrom(PoseBuffer other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        other.Offsets.CopyTo(Offsets, 0);
    }
}
