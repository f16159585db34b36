using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Modes.Selection;

/// <summary>
/// One race's button in the game selection. An unlocked race plays the selection sound and is
/// started; a locked one offers a rewarded video that unlocks it for good; a race this build has
/// no scene for yet shows that it is coming soon, and says so when pressed: it can be unlocked
/// ahead, but not started.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const string UnlockPlacementPrefix = "unlock_game_";

    /// <summary>The race's scene name, for example "Race 6".</summary>
    public string gameName = string.Empty;

    public SimpleSound? sound;

    /// <summary>The lock overlay, shown exactly while the race is locked.</summary>
    public GameObject? lockedPanel;

    /// <summary>Set on races that start locked; from creation on, true exactly while the profile has not unlocked the race.</summary>
    public bool isLocked;

    /// <summary>Shown while the race has no scene in this build.</summary>
    public GameObject? comingSoonPanel;

    /// <summary>The button pressed to play.</summary>
    public Button? button;

    /// <summary>Says the race is coming soon, when one that is pressed.</summary>
    public Toast? comingSoonToast;

    private Action? unlock;

    /// <summary>Whether this build has the race's scene.</summary>
    public bool IsAvailable => SceneManager.IsRegistered(gameName);

    /// <summary>"unlock_game_" and the scene name in lower case with "_" for each space: unlock_game_race_6.</summary>
    public static string UnlockPlacement(string gameName) => UnlockPlacementPrefix + gameName.ToLowerInvariant().Replace(' ', '_');

    public void Play()
    {
        if (isLocked)
        {
            OfferUnlock();
            return;
        }

        if (!IsAvailable)
        {
            comingSoonToast?.Show();
            return;
        }

        if (sound is not null)
        {
            SoundController.InstanceOrNull?.PlayCreateSound(sound);
        }

        var race = gameName;
        EventBus.RaiseEvent<ISelectGameHandler>(handler => handler.OnSelectGame(race));
    }

    protected override void Awake()
    {
        unlock = OnReward;
        CheckForLock();
    }

    private void CheckForLock()
    {
        if (isLocked)
        {
            isLocked = !DataStorage.Instance.PlayerData.unlockedGames.Contains(gameName);
        }

        lockedPanel?.SetActive(isLocked);
        comingSoonPanel?.SetActive(!IsAvailable);
    }

    /// <summary>The race is unlocked only when the video pays its reward: closing it early unlocks nothing.</summary>
    private void OfferUnlock()
    {
        if (GameStateController.InstanceOrNull is { } state)
        {
            state.currentRace = gameName;
        }

        AdsController.Instance.ShowRewarded(UnlockPlacement(gameName), null, unlock);
    }

    /// <summary>The video may end after the player has left the selection: the race is unlocked all the same.</summary>
    private void OnReward()
    {
        isLocked = false;
        var profile = DataStorage.Instance.PlayerData;
        if (!profile.unlockedGames.Contains(gameName))
        {
            profile.unlockedGames.Add(gameName);
            DataStorage.Instance.SaveData();
        }

        lockedPanel?.SetActive(false);
    }
}
