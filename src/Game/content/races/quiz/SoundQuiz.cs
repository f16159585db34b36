using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Quiz;

namespace Game.Content.Races.Quiz;

/// <summary>
/// The sound quiz, "Race 13": each sound with the picture of what makes it, and the pictures of
/// things that make none of them, to stand on the wrong doors. A sound's caption text (under
/// <see cref="SoundCaption.KeyPrefix"/> and its name) says what it sounds like.
/// </summary>
public static class SoundQuiz
{
    public const string SoundFolder = "Audios/Quiz/";
    public const string PictureFolder = "Images/Quiz/Sounds/";

    internal static IReadOnlyList<Entry> Entries { get; } =
    [
        new("Bell", QuizSounds.Bell, SoundPictures.Bell),
        new("Drum", QuizSounds.Drum, SoundPictures.Drum),
        new("Whistle", QuizSounds.Whistle, SoundPictures.Whistle),
        new("Clock", QuizSounds.Clock, SoundPictures.Clock),
        new("Rain", QuizSounds.Rain, SoundPictures.Rain),
        new("CarHorn", QuizSounds.CarHorn, SoundPictures.Car),
        new("Cat", QuizSounds.Mew, SoundPictures.Cat),
        new("Bird", QuizSounds.Birdsong, SoundPictures.Bird),
        new("Trumpet", QuizSounds.Fanfare, SoundPictures.Trumpet),
        new("Heartbeat", QuizSounds.Heartbeat, SoundPictures.Heartbeat),
    ];

    internal static IReadOnlyList<(string Name, Action<PictureCanvas> Paint)> WrongPictures { get; } =
    [
        ("Fish", SoundPictures.Fish),
        ("Tree", SoundPictures.Tree),
        ("Sun", SoundPictures.Sun),
        ("Flower", SoundPictures.Flower),
        ("House", SoundPictures.House),
        ("Boat", SoundPictures.Boat),
        ("Ball", SoundPictures.Ball),
    ];

    /// <summary>The sounds, registered once at start-up, each synthesised the first time it plays.</summary>
    public static void Register()
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            Resources.Register(SoundFolder + entry.Name, AudioClip.Synthesised(entry.Name, entry.Sound()));
        }
    }

    /// <summary>The quiz's database, its pictures painted the first time it is asked for in a run and kept among the resources.</summary>
    public static AutoQuizDatabase Create()
    {
        var pictures = new List<(string, Action<PictureCanvas>)>(WrongPictures);
        for (var i = 0; i < Entries.Count; i++)
        {
            pictures.Add((Entries[i].Name, Entries[i].Picture));
        }

        QuizCards.PaintOnce(PictureFolder, pictures);
        var database = new AutoQuizDatabase();
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            database.quizList.Add(new AutoQuizDatabase.SoundQuiz
            {
                sprite = Resources.Load<Texture2D>(PictureFolder + entry.Name),
                sound = Resources.Load<AudioClip>(SoundFolder + entry.Name),
            });
        }

        for (var i = 0; i < WrongPictures.Count; i++)
        {
            database.unused.Add(Resources.Load<Texture2D>(PictureFolder + WrongPictures[i].Name)!);
        }

        return database;
    }


    /// <summary>A sound of the quiz: its name (of its clip and its caption), its recipe and its picture.</summary>
    internal sealed record Entry(string Name, Func<SoundRecipe> Sound, Action<PictureCanvas> Picture);
}
