namespace Game.Core;

/// <summary>Names of the scenes the code opens: the one table of the race scenes' names.</summary>
public static class SceneNames
{
    public const string Init = "Init";
    public const string Menu = "Menu";
    public const string SelectGame = "SelectGame";
    public const string Shop = "Shop";

    public const string Race1 = "Race 1";
    public const string Race2 = "Race 2";
    public const string Race3 = "Race 3";

    /// <summary>The colour trap: it never offers a skip, and its track has no skin galleries.</summary>
    public const string Race4 = "Race 4";
    public const string Race5 = "Race 5";

    /// <summary>The maze: a skip moves on to the next maze, and its bots start anywhere on their graph.</summary>
    public const string Race6 = "Race 6";
    public const string Race7 = "Race 7";

    /// <summary>The park: its bots start anywhere on their graph.</summary>
    public const string Race8 = "Race 8";
    public const string Race9 = "Race 9";
    public const string Race10 = "Race 10";
    public const string Race11 = "Race 11";

    /// <summary>The race with its own music.</summary>
    public const string Race12 = "Race 12";

    /// <summary>The quiz: it draws new questions after each win.</summary>
    public const string Race13 = "Race 13";

    /// <summary>"Race 1" to "Race 13", in order.</summary>
    public static IReadOnlyList<string> Races { get; } =
        [Race1, Race2, Race3, Race4, Race5, Race6, Race7, Race8, Race9, Race10, Race11, Race12, Race13];

    /// <summary>The scene of race <paramref name="number"/>, "Race 1" to "Race 13".</summary>
    public static string Race(int number) => Races[number - 1];
}
