using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>One race as the game selection shows it: its scene, the text key of its name and the look its picture is painted in.</summary>
public sealed record RaceEntry(int Number, string SceneName, string NameKey, RaceLook Look)
{
    /// <summary>Where the race's picture is kept among the resources.</summary>
    public string PicturePath => RacePictures.Folder + SceneName;

    /// <summary>Paints the race's own picture on a reused canvas; none for the picture painted from <see cref="Look"/>.</summary>
    public Func<Color[], Texture2D>? Painter { get; init; }
}
