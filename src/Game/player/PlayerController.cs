using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>A ball rolled from the keyboard: the movement axes turn into a torque on its rigid body.</summary>
public sealed class PlayerController : Behaviour
{
    private Rigidbody? body;

    /// <summary>Torque per unit of axis, per second.</summary>
    public float Speed { get; set; }

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        body?.AddTorque(new Vector3(KeyboardAxes.Horizontal * step, 0f, KeyboardAxes.Vertical * step));
    }
}
