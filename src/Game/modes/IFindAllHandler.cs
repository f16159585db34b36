using EventBusSystem;

namespace Game.Modes;

/// <summary>The ends of a race that the win and tutorial screen shows.</summary>
public interface IFindAllHandler : IGlobalSubscriber
{
    /// <summary>The collect race asks for its tutorial of set <paramref name="index"/>.</summary>
    void OnInitializeTutorial(int index);

    /// <summary>Every collectable of the race was found.</summary>
    void OnWin();

    /// <summary>The player reached the end of the last map piece.</summary>
    void OnWinRegular();
}
