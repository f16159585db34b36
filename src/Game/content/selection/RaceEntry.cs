using Engine.Core;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// One race as the game selection shows it: its scene, the text key of its name and the look its
/// picture is painted in, with what its picture shows behind the platforms, if anything.
/// </summary>
public sealed record RaceEntry(int Number, string SceneName, string NameKey, RaceLook Look, Action<Color[]>? Backdrop = null)
{
    /// <summary>Where the race's picture is kept among the resources.</summary>
    public string PicturePath => RacePictures.Folder + SceneName;
}
