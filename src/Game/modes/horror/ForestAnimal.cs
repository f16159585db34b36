using System.Numerics;
using Engine.Core;
using Game.UI;

namespace Game.Modes.Horror;

/// <summary>
/// An animal of the horror race's forest. It stands about and potters round its spot beside
/// the track until the player comes near (the level wires its range trigger to
/// <see cref="Spook"/>); then its <see cref="soundHelper"/> reports that the character appeared
/// to it, and it bolts away from the track, leaps down into the dark wood and is gone.
/// </summary>
public sealed class ForestAnimal : Behaviour
{
    /// <summary>How long the leap off the edge stays level before the animal drops.</summary>
    private const float LevelRunSeconds = 0.5f;

    private const float Gravity = 14f;
    private const float HopHeight = 0.25f;
    private const float HopsPerSecond = 3f;

    public SoundHelper? soundHelper;

    /// <summary>Where it runs when spooked: away from the track, level.</summary>
    public Vector3 fleeDirection = Vector3.UnitX;

    /// <summary>How far from its spot it wanders, in metres.</summary>
    public float wanderRadius = 1.2f;

    /// <summary>Seconds for one round of its wander; it stands still for part of each.</summary>
    public float wanderSeconds = 9f;

    public float fleeSpeed = 7f;

    /// <summary>How long it stays in sight once it bolts.</summary>
    public float fleeSeconds = 2.5f;

    private Vector3 home;
    private float wanderPhase;
    private float fledFor;

    public bool IsFleeing { get; private set; }

    /// <summary>The player has come near: report the appearance and run. A fleeing animal is not spooked twice.</summary>
    public void Spook()
    {
        if (IsFleeing || !IsActiveAndEnabled)
        {
            return;
        }

        IsFleeing = true;
        Face(fleeDirection);
        soundHelper?.Play();
    }

    protected override void Start()
    {
        home = Transform.Position;
        wanderPhase = GameRandom.Range(0f, MathF.Tau);
    }

    protected override void Update()
    {
        if (IsFleeing)
        {
            Flee(Time.DeltaTime);
        }
        else
        {
            Wander();
        }
    }

    /// <summary>A slow figure of eight round its spot, at a pace that rises and falls to nothing, so it stops now and then to stand.</summary>
    private void Wander()
    {
        var turn = (Time.CurrentTime * MathF.Tau / MathF.Max(wanderSeconds, 0.1f)) + wanderPhase;

        // The eased angle's rate is 1 + sin(2 turn): it stands still where that touches 0.
        var pace = 1f + MathF.Sin(turn * 2f);
        var eased = turn - (0.5f * MathF.Cos(turn * 2f));
        var offset = new Vector3(MathF.Sin(eased), 0f, MathF.Sin(eased) * MathF.Cos(eased)) * wanderRadius;
        var previous = Transform.Position;
        Transform.Position = home + offset;
        if (pace > 0.05f)
        {
            Face(Transform.Position - previous);
        }
    }

    private void Flee(float deltaTime)
    {
        fledFor += deltaTime;
        var step = fleeDirection * (fleeSpeed * deltaTime);
        var falling = MathF.Max(0f, fledFor - LevelRunSeconds);
        var height = falling > 0f ? -0.5f * Gravity * falling * falling : HopHeight * MathF.Abs(MathF.Sin(fledFor * MathF.PI * HopsPerSecond));
        var position = Transform.Position + step;
        Transform.Position = new Vector3(position.X, home.Y + height, position.Z);
        if (fledFor >= fleeSeconds)
        {
            GameObject.SetActive(false);
        }
    }

    private void Face(Vector3 direction)
    {
        if ((direction.X * direction.X) + (direction.Z * direction.Z) > 1e-8f)
        {
            Transform.Rotation = Euler.ToQuaternion(0f, MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI), 0f);
        }
    }
}
