using Game.Content.Races.Quiz;
using Game.Modes.Quiz;
using Game.UI;

namespace Game.Tests.Quiz;

/// <summary>The captions of the sound quiz, read as a player who cannot hear reads them: what the sound is like, never what makes it.</summary>
public sealed class SoundCaptionTextTests
{
    /// <summary>Each sound's name, and the words for what makes it in English and in Russian (word stems, to catch every ending).</summary>
    public static TheoryData<string, string, string> Sounds => new()
    {
        { "Bell", "bell", "колокол" },
        { "Drum", "drum", "барабан" },
        { "Whistle", "whistle", "свист" },
        { "Clock", "clock", "час" },
        { "Rain", "rain", "дожд" },
        { "CarHorn", "car", "машин" },
        { "Cat", "cat", "кош" },
        { "Bird", "bird", "птиц" },
        { "Trumpet", "trumpet", "труб" },
        { "Heartbeat", "heart", "сердц" },
    };

    private static string Text(string language, string key)
    {
        var document = LanguageDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Localization", language + ".xml")));
        return document.DocumentElement!.SelectSingleNode(key)?.InnerText ?? string.Empty;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_has_a_caption_in_both_languages_that_never_names_its_picture(string sound, string english, string russian)
    {
        Assert.Contains(SoundQuiz.Entries, entry => entry.Name == sound);
        var key = SoundCaption.KeyPrefix + sound;

        var inEnglish = Text("en", key);
        var inRussian = Text("ru", key);

        Assert.False(string.IsNullOrWhiteSpace(inEnglish), key + " in English");
        Assert.False(string.IsNullOrWhiteSpace(inRussian), key + " in Russian");
        Assert.DoesNotContain(english, inEnglish, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(russian, inRussian, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_sound_of_the_quiz_is_in_the_table_and_there_are_enough_wrong_pictures()
    {
        Assert.Equal(Sounds.Select(row => (string)row[0]).Order(), SoundQuiz.Entries.Select(entry => entry.Name).Order());
        Assert.True(SoundQuiz.WrongPictures.Count >= 6);
    }
}
