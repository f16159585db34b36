using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// One race as the game selection shows it: its scene, the text key of its name and the look its
/// picture is painted in, by a painter of its own when the race has one (a <see cref="RacePictures.Width"/>
/// x <see cref="RacePictures.Height"/> canvas to reuse is handed to it).
/// </summary>
public sealed record RaceEntry(int Number, string SceneName, string NameKey, RaceLook Look, Func<RaceLook, Color[], Texture2D>? Painter = null)
{
    /// <summary>Where the race's picture is kept among the resources.</summary>
    public string PicturePath => RacePictures.Folder + SceneName;
}
