using Game.Persistence;
using VentraCore;

namespace Game.Core;

/// <summary>What one run of the application shares between scenes; nothing here is saved but the launch count.</summary>
public sealed class GameStateController : ModuleInstance<GameStateController>
{
    public bool isAlreadyRatedThisSession;

    public float lastBonusTimeStamp;

    public bool isNeedToGoBackToGame;

    public string? currentRace;

    public int bonusCurrentCount;

    public bool isNeedToShowAd;

    protected override void Init()
    {
        var storage = DataStorage.Instance;
        storage.PlayerData.launchCount++;
        storage.SaveData();
        MarkAsInitialized();
    }
}
