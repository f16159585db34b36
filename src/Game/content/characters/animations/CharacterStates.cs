namespace Game.Content.Characters.Animations;

/// <summary>The names of the character controller's states, as the game plays them.</summary>
public static class CharacterStates
{
    /// <summary>Idle, walk and run mixed by "Velocity": where every character starts.</summary>
    public const string Locomotion = "Locomotion";

    public const string Idle = "Idle";
    public const string Jump = "Jump";
    public const string Falling = "Falling";

    /// <summary>Crouching still and crouch-walking mixed by "Velocity".</summary>
    public const string Crouch = "Crouch";

    /// <summary>Climbing down, holding on and climbing up mixed by "Velocity" (-1, 0, 1).</summary>
    public const string Climbing = "Climbing";

    public const string Death1 = "Death1";
    public const string Death2 = "Death2";

    public const int AppearCount = 7;

    /// <summary>The entrance of a model shown on a stand or in the menu, <paramref name="number"/> from 1 to 7.</summary>
    public static string Appear(int number) => "Appear " + number;
}
