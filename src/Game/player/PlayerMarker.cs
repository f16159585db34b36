using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// The arrow over the player's head that tells them from the bots at a glance, whatever look
/// either wears: it turns slowly and bobs a little above <see cref="Height"/>.
/// </summary>
public sealed class PlayerMarker : Behaviour
{
    public const float Height = 2.75f;

    private const float BobMetres = 0.12f;
    private const float BobsPerSecond = 0.8f;
    private const float DegreesPerSecond = 120f;

    protected override void Update()
    {
        var t = Time.CurrentTime;
        Transform.LocalPosition = new Vector3(0f, Height + (BobMetres * MathF.Sin(t * BobsPerSecond * 2f * MathF.PI)), 0f);
        Transform.LocalRotation = Euler.ToQuaternion(0f, t * DegreesPerSecond, 0f);
    }
}
