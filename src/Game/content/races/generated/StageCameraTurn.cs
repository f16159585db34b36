using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Player;

namespace Game.Content.Races.Generated;

/// <summary>
/// When its stage starts under the player, swings the player's orbit camera round behind the
/// way the stage runs if the track has turned there and the camera still looks the old way; a
/// camera the player has already turned near that way is left alone.
/// </summary>
internal sealed class StageCameraTurn : Behaviour
{
    /// <summary>The camera is swung only when it looks at least this far (degrees) off the stage's way.</summary>
    public const float MinTurn = 45f;

    public const float TurnSeconds = 0.8f;

    public void Turn()
    {
        // When the race places the player the stage starts before the rig exists, and the rig looks the stage's way anyway.
        if (Camera.Main?.GetComponentInParent<PlayerInit>()?.freeLookCamera is not { } orbit)
        {
            return;
        }

        var from = orbit.XAxis.Value;
        var turn = Signed(PlayerInit.YawOf(Transform.Rotation) - from);
        if (MathF.Abs(turn) >= MinTurn)
        {
            Tweens.To(() => orbit.XAxis.Value, value => orbit.XAxis.Value = value, from + turn, TurnSeconds).SetLink(orbit.GameObject);
        }
    }

    /// <summary>The same turn between -180 and 180 degrees.</summary>
    private static float Signed(float degrees)
    {
        var turn = degrees % 360f;
        return turn > 180f ? turn - 360f : turn < -180f ? turn + 360f : turn;
    }
}
