namespace Game.Core;

/// <summary>Names of the scenes the code opens.</summary>
public static class SceneNames
{
    public const string Init = "Init";
    public const string Menu = "Menu";
    public const string SelectGame = "SelectGame";
    public const string Shop = "Shop";

    /// <summary>The scene of race <paramref name="number"/>, "Race 1" to "Race 13".</summary>
    public static string Race(int number) => "Race " + number;
}
