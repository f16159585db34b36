using System.Numerics;

namespace Game.Effects;

/// <summary>What a reached stage end throws up: confetti over the start plate, and over the last one the win's fireworks as well.</summary>
public static class StageCelebration
{
    /// <summary>Where the win's shells burst, around and above the finish.</summary>
    private static readonly Vector3[] Shells = [new(-4f, 7f, 3f), new(4f, 9f, 5f), new(0f, 11f, 8f)];

    public static void Play(Vector3 plate, bool isWin)
    {
        Bursts.Play(EffectLooks.Confetti, plate);
        if (!isWin)
        {
            return;
        }

        for (var i = 0; i < Shells.Length; i++)
        {
            Bursts.Play(EffectLooks.Firework, plate + Shells[i]);
        }
    }
}
