using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Horror;
using Game.Player;

namespace Game.Content.Races.Horror;

/// <summary>
/// The clearings beside the horror race's stage platforms: a mossy ledge flush with the
/// platform's side, a lamp at its near corner, bushes at its far edge and animals pottering on
/// it, which all bolt (away from the track) once the player comes onto the platform.
/// </summary>
internal sealed class ForestClearings(Transform root)
{
    /// <summary>Half the width of a stage's platform, from its middle line to its side.</summary>
    public const float PlatformHalfWidth = TrackBuilder.PlatformWidth / 2f;

    private const float Width = 6f;

    /// <summary>From the plate back to the clearing's near end, which lies just past the platform's start.</summary>
    private const float Behind = 7.5f;
    private const float Ahead = 0.5f;

    /// <summary>How far round the platform and the clearing the player's coming spooks the animals.</summary>
    private const float SpookMargin = 2.5f;
    private const float SpookHeight = 6f;

    private readonly Material moss = new(Color.FromBytes(46, 64, 44), "Clearing moss");
    private readonly Material bush = new(Color.FromBytes(26, 44, 32), "Bush");
    private readonly ForestLamps lamps = new(root);
    private readonly ForestAnimals animals = new(root);

    /// <summary>
    /// The clearing beside the platform of the stage whose plate is at <paramref name="plate"/>, on
    /// <paramref name="side"/> (-1 or 1 along X), with <paramref name="animalCount"/> animals, the
    /// first of kind <paramref name="kind"/>.
    /// </summary>
    public Clearing Lay(Vector3 plate, float side, int animalCount, int kind)
    {
        var centreZ = plate.Z + ((Ahead - Behind) / 2f);
        var length = Behind + Ahead;
        var across = plate.X + (side * (PlatformHalfWidth + (Width / 2f)));
        TrackBlocks.Box("Clearing", root, new Vector3(across, plate.Y - 0.6f, centreZ), new Vector3(Width, 1.2f, length), moss);
        lamps.Place(new Vector3(plate.X + (side * (PlatformHalfWidth + 0.5f)), plate.Y, plate.Z - Behind + 0.5f));
        for (var i = 0; i < 2; i++)
        {
            var spot = new Vector3(plate.X + (side * (PlatformHalfWidth + Width - 0.6f)), plate.Y + 0.4f, centreZ + ((i - 0.5f) * length * 0.6f));
            TrackBlocks.Shape("Bush", root, Mesh.Sphere, spot, new Vector3(1.4f, 1f, 1.8f), bush);
        }

        var spooked = new List<ForestAnimal>(animalCount);
        for (var i = 0; i < animalCount; i++)
        {
            var foot = new Vector3(plate.X + (side * (PlatformHalfWidth + (Width * 0.55f))), plate.Y, plate.Z - Behind + 2f + (i * 2.5f));
            spooked.Add(animals.Place(kind + i, foot, new Vector3(side, 0f, 0f)));
        }

        var zone = ContentBlocks.Anchor("Animals' range", root, new Vector3(plate.X + (side * Width / 2f), plate.Y + (SpookHeight / 2f), centreZ));
        ContentBlocks.TriggerBox(zone, new Vector3((2f * PlatformHalfWidth) + Width + (2f * SpookMargin), SpookHeight, length + (2f * SpookMargin)));
        var range = zone.AddComponent<PlayerRangeCheck>();
        range.onEnter = () =>
        {
            foreach (var animal in spooked)
            {
                animal.Spook();
            }
        };

        return new Clearing(new Vector3(plate.X + (side * (PlatformHalfWidth + Width - 2f)), plate.Y, plate.Z - 1.5f), side < 0f ? 90f : -90f);
    }

    /// <summary>Where a fixed stand goes on a clearing, and which way it faces (towards the track).</summary>
    public readonly record struct Clearing(Vector3 StandSpot, float StandYaw);
}
