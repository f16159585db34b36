using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Game.UI;

namespace Game.Effects;

/// <summary>Every particle effect of the game, as one table.</summary>
public static class EffectLooks
{
    private static readonly Color[] PartyColours =
    [
        Color.FromBytes(255, 82, 82), Color.FromBytes(255, 200, 40), Color.FromBytes(80, 210, 100),
        Color.FromBytes(60, 160, 255), Color.FromBytes(200, 90, 255), Color.FromBytes(255, 140, 200),
    ];

    private static readonly Color Dust = new(0.9f, 0.85f, 0.75f, 0.75f);

    /// <summary>A ring of dust where a jump lands.</summary>
    public static readonly BurstLook LandingDust = new("Landing dust", 14, 64, new ParticleSettings
    {
        MinLifetime = 0.35f,
        MaxLifetime = 0.6f,
        MinSpeed = 1.5f,
        MaxSpeed = 3f,
        Spread = 85f,
        StartSize = 0.25f,
        EndSize = 0.7f,
        StartColor = Dust,
        EndColor = Dust.WithAlpha(0f),
        Drag = 4f,
    });

    /// <summary>Small puffs at the heels while running.</summary>
    public static readonly BurstLook RunDust = new("Run dust", 2, 48, new ParticleSettings
    {
        MinLifetime = 0.3f,
        MaxLifetime = 0.5f,
        MinSpeed = 0.3f,
        MaxSpeed = 0.8f,
        Spread = 50f,
        SpawnExtents = new Vector3(0.15f, 0.05f, 0.15f),
        StartSize = 0.2f,
        EndSize = 0.5f,
        StartColor = Dust,
        EndColor = Dust.WithAlpha(0f),
        Drag = 2f,
    });

    /// <summary>Gold sparks flying up where a coin was taken.</summary>
    public static readonly BurstLook CoinSparkle = new("Coin sparkle", 16, 96, new ParticleSettings
    {
        MinLifetime = 0.3f,
        MaxLifetime = 0.6f,
        MinSpeed = 2f,
        MaxSpeed = 4f,
        Spread = 70f,
        StartSize = 0.22f,
        EndSize = 0.05f,
        StartColor = Palette.Coin,
        EndColor = Color.White.WithAlpha(0f),
        GravityScale = 0.6f,
        Glows = true,
    });

    /// <summary>The glints that come and go on a coin, so it shines as it turns; the emitter is left running on the coin.</summary>
    public static readonly BurstLook CoinGlint = new("Coin glint", 0, 4, new ParticleSettings
    {
        Rate = 2.5f,
        MinLifetime = 0.25f,
        MaxLifetime = 0.4f,
        MinSpeed = 0f,
        MaxSpeed = 0.1f,
        StartSize = 0.35f,
        EndSize = 0f,
        StartColor = Color.White,
        EndColor = new Color(1f, 0.95f, 0.7f, 0f),
        MaxSpin = 180f,
        Glows = true,
    });

    /// <summary>Paper squares thrown up over a start plate as a stage is reached.</summary>
    public static readonly BurstLook Confetti = new("Confetti", 40, 200, new ParticleSettings
    {
        MinLifetime = 1.4f,
        MaxLifetime = 2.2f,
        MinSpeed = 4f,
        MaxSpeed = 7f,
        Spread = 35f,
        SpawnExtents = new Vector3(1f, 0.1f, 1f),
        StartSize = 0.18f,
        EndSize = 0.14f,
        EndColor = Color.White.WithAlpha(0.2f),
        Palette = PartyColours,
        GravityScale = 0.45f,
        Drag = 1.5f,
        MaxSpin = 540f,
        Shape = ParticleShape.Square,
    });

    /// <summary>One shell of the win's fireworks: glowing sparks bursting every way.</summary>
    public static readonly BurstLook Firework = new("Firework", 60, 360, new ParticleSettings
    {
        MinLifetime = 0.9f,
        MaxLifetime = 1.4f,
        MinSpeed = 5f,
        MaxSpeed = 7f,
        Spread = 180f,
        StartSize = 0.35f,
        EndSize = 0.1f,
        EndColor = new Color(1f, 0.6f, 0.2f, 0f),
        Palette = PartyColours,
        GravityScale = 0.3f,
        Drag = 1.8f,
        Glows = true,
    });

    /// <summary>Sparks rising off a pit of lava; the emitter is left running over the pit.</summary>
    public static readonly BurstLook Embers = new("Lava embers", 0, 64, new ParticleSettings
    {
        Rate = 14f,
        MinLifetime = 1.2f,
        MaxLifetime = 2.2f,
        MinSpeed = 0.8f,
        MaxSpeed = 2f,
        Spread = 20f,
        StartSize = 0.2f,
        EndSize = 0.04f,
        StartColor = new Color(1f, 0.8f, 0.3f),
        EndColor = new Color(1f, 0.25f, 0.05f, 0f),
        GravityScale = -0.05f,
        MaxSpin = 90f,
        Glows = true,
    });

    /// <summary>A white puff where the player fell off the track.</summary>
    public static readonly BurstLook FallPuff = new("Fall puff", 24, 64, new ParticleSettings
    {
        MinLifetime = 0.5f,
        MaxLifetime = 0.9f,
        MinSpeed = 2f,
        MaxSpeed = 4.5f,
        Spread = 40f,
        StartSize = 0.5f,
        EndSize = 1.3f,
        StartColor = new Color(0.85f, 0.93f, 1f, 0.85f),
        EndColor = new Color(1f, 1f, 1f, 0f),
        GravityScale = 0.4f,
        Drag = 2f,
    });

    /// <summary>The white smoke a stand leaves when it is bought from.</summary>
    public static readonly BurstLook StandSmoke = new("Stand smoke", 26, 96, new ParticleSettings
    {
        MinLifetime = 0.7f,
        MaxLifetime = 1.1f,
        MinSpeed = 0.8f,
        MaxSpeed = 2f,
        Spread = 80f,
        SpawnExtents = new Vector3(0.6f, 0.4f, 0.6f),
        StartSize = 0.6f,
        EndSize = 1.6f,
        StartColor = new Color(0.96f, 0.96f, 1f, 0.85f),
        EndColor = new Color(1f, 1f, 1f, 0f),
        Drag = 2.5f,
    });
}
