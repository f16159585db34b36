using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>Beats a pair of worn wings gently back and forth about the vertical axis.</summary>
public sealed class WingFlap : Behaviour
{
    private Quaternion leftRest;
    private Quaternion rightRest;
    private float phase;

    public Transform? LeftWing { get; set; }

    public Transform? RightWing { get; set; }

    /// <summary>Degrees each wing swings to either side of its rest pose.</summary>
    public float Amplitude { get; set; } = 14f;

    /// <summary>Beats a second.</summary>
    public float Rate { get; set; } = 1.2f;

    protected override void Start()
    {
        leftRest = LeftWing?.LocalRotation ?? Quaternion.Identity;
        rightRest = RightWing?.LocalRotation ?? Quaternion.Identity;
        phase = GameRandom.Value;
    }

    protected override void Update()
    {
        if (LeftWing is null || RightWing is null)
        {
            return;
        }

        phase += Time.DeltaTime * Rate;
        var angle = Amplitude * (MathF.PI / 180f) * MathF.Sin(phase * MathF.Tau);
        LeftWing.LocalRotation = leftRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        RightWing.LocalRotation = rightRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
    }
}
