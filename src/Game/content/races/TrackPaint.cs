using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>The materials of one race's track, made once from its look and shared by every block of a colour, so they batch together.</summary>
internal sealed class TrackPaint
{
    private readonly Material[] platforms;
    private int nextPlatform;

    public TrackPaint(RaceLook look)
    {
        Look = look;
        platforms = new Material[look.Platforms.Count];
        for (var i = 0; i < platforms.Length; i++)
        {
            platforms[i] = new Material(look.Platforms[i], "Platform " + (i + 1))
            {
                MainTexture = i < look.PlatformTextures.Count ? look.PlatformTextures[i] : null,
            };
        }

        Trim = new Material(look.Trim, "Trim");
        Walls = new Material(look.Walls, "Wall") { MainTexture = look.WallTexture };
        Ladders = new Material(look.Ladders, "Ladder");
        Arches = new Material(look.Arches, "Arch") { MainTexture = look.ArchTexture };
        Boards = new Material(look.Boards, "Board");
        Numbers = new Material(look.Numbers, "Number");
    }

    public RaceLook Look { get; }

    public Material Trim { get; }

    public Material Walls { get; }

    public Material Ladders { get; }

    public Material Arches { get; }

    public Material Boards { get; }

    public Material Numbers { get; }

    /// <summary>The colour of the next platform along the track.</summary>
    public Material NextPlatform()
    {
        var material = platforms[nextPlatform];
        nextPlatform = (nextPlatform + 1) % platforms.Length;
        return material;
    }

    /// <summary>A start plate's surface: a material of its own, since the plate changes colour when reached.</summary>
    public Material NewPlate() => new(Look.PlateOpen, "Start plate");
}
