using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// One race as the game selection shows it: its scene, the text key of its name and the look its
/// picture is painted in, by <see cref="Painter"/> when the race has a picture of its own.
/// </summary>
public sealed record RaceEntry(int Number, string SceneName, string NameKey, RaceLook Look, Func<RaceLook, Engine.Core.Color[], Engine.Rendering.Texture2D>? Painter = null)
{
    /// <summary>Where the race's picture is kept among the resources.</summary>
    public string PicturePath => RacePictures.Folder + SceneName;
}
