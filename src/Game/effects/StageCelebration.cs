using System.Numerics;

namespace Game.Effects;

/// <summary>What a reached stage end throws up: confetti over the start plate, and over the last one the win's fireworks as well.</summary>
public static class StageCelebration
{
    /// <summary>Where the win's shells burst, around and above the finish.</summary>
    private static readonly Vector3[] Shells = [new(-3f, 4.5f, 4f), new(3f, 5.5f, 6f), new(0f, 6.5f, 9f)];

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
