using System.Numerics;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// Where things lie on Race 9's hill. The hill rises in terraces from a wide meadow towards the
/// north (+Z), its summit off centre; the player arrives on the meadow's south side and looks
/// north, up the way. Heights are the tops of the ground, in metres.
/// </summary>
public static class HillLayout
{
    /// <summary>The meadow round the hill's foot, and the terraces one above the other up to the summit.</summary>
    public static readonly Terrace Meadow = new(new Vector2(-60f, -64f), new Vector2(60f, 60f), 0f);

    public static readonly IReadOnlyList<Terrace> Terraces =
    [
        new(new Vector2(-36f, -24f), new Vector2(30f, 44f), 3f),
        new(new Vector2(-26f, -10f), new Vector2(20f, 40f), 6.5f),
        new(new Vector2(-18f, 2f), new Vector2(12f, 36f), 10f),
        new(new Vector2(-10f, 14f), new Vector2(6f, 32f), 14f),
        new(new Vector2(-6f, 22f), new Vector2(2f, 30f), 17.5f),
    ];

    /// <summary>A rock standing on the first terrace, west of the hill, as high as the third terrace and bridged to it.</summary>
    public static readonly Terrace Lookout = new(new Vector2(-34f, 20f), new Vector2(-28f, 26f), 10f);

    /// <summary>The platform at the top of the balls' run, bridged to the second terrace.</summary>
    public static readonly Terrace BallPlatform = new(new Vector2(31f, 30f), new Vector2(38f, 38f), 6.5f);

    /// <summary>The highest ground a player can stand on, in the middle of the summit.</summary>
    public static readonly Vector3 Summit = new(-2f, 17.5f, 26f);

    /// <summary>Where the player may start, on the meadow in front of the hill, each facing north up the way.</summary>
    public static readonly IReadOnlyList<Vector3> SpawnPoints =
    [
        new(-20f, 0f, -44f),
        new(-7f, 0f, -46f),
        new(7f, 0f, -46f),
        new(20f, 0f, -44f),
    ];

    /// <summary>The paved square where bots come into the world, and where their way round the hill begins.</summary>
    public static readonly Vector3 BotPlaza = new(0f, 0f, -39f);

    public const float BotPlazaSize = 8f;

    /// <summary>
    /// Open, flat, paved strips kept free for a row of stands each (up to six, 3 m apart, along
    /// X): one on the meadow behind the spawn points, one on the first terrace east of the stairs.
    /// </summary>
    public static readonly IReadOnlyList<StandRow> StandRows =
    [
        new(new Vector3(0f, 0f, -54f), 20f, 6f),
        new(new Vector3(18f, 3f, -17f), 20f, 6f),
    ];

    /// <summary>The balls' run down the east side: its top on a platform at the second terrace's height, its foot on the meadow.</summary>
    public static readonly Vector3 BallRunTop = new(34.5f, 6.5f, 30f);

    public static readonly Vector3 BallRunFoot = new(34.5f, 0f, -10f);

    public const float BallRunWidth = 5f;

    /// <summary>The sink the balls end in: a pit in the meadow past the run's foot.</summary>
    public static readonly Vector3 BallSinkTop = new(34.5f, 0f, -16.5f);

    public static readonly Vector3 BallSinkSize = new(6f, 4f, 5f);

    /// <summary>A rectangle of ground from <see cref="Min"/> to <see cref="Max"/> (X and Z) whose top is <see cref="Top"/> high.</summary>
    public readonly record struct Terrace(Vector2 Min, Vector2 Max, float Top)
    {
        public Vector2 Centre => (Min + Max) / 2f;

        public Vector2 Size => Max - Min;
    }

    /// <summary>A strip <see cref="Length"/> long along X and <see cref="Depth"/> deep, centred on <see cref="Centre"/> at ground height.</summary>
    public readonly record struct StandRow(Vector3 Centre, float Length, float Depth);
}
