using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// Keeps at most one coin at its spot: one level in five starts with it there, and a new one
/// appears 50 to 60 seconds after the last was taken (or after the level began, without one).
/// </summary>
public sealed class CoinSpawner : Behaviour
{
    private const int FirstCoinOdds = 5;
    private const float ShortestRespawn = 50f;
    private const float LongestRespawn = 60f;

    /// <summary>The coin template.</summary>
    public Template? prefab;

    /// <summary>The coin this spawner made last.</summary>
    public Coin? instantiatedPrefab;

    /// <summary>Where the coin sits, from the spawner.</summary>
    public Vector3 offset;

    /// <summary>The respawn timer.</summary>
    public Tween? sequence;

    private readonly Action createCoin;
    private readonly Action restartTimer;

    public CoinSpawner()
    {
        createCoin = CreateCoin;
        restartTimer = RestartTimer;
    }

    protected override void Start()
    {
        if (GameRandom.Range(0, FirstCoinOdds) == 0)
        {
            CreateCoin();
        }

        RestartTimer();
    }

    protected override void OnDestroy() => sequence?.Kill();

    private void CreateCoin()
    {
        if (!EngineObject.IsMissing(instantiatedPrefab) || prefab is null)
        {
            return;
        }

        var coinObject = prefab.Instantiate(Transform.Position + offset, Quaternion.Identity, Transform);
        instantiatedPrefab = coinObject.GetComponentInChildren<Coin>();
        if (instantiatedPrefab is null)
        {
            Log.Error("The coin template \"" + prefab.Name + "\" of \"" + Name + "\" has no coin.");
            return;
        }

        instantiatedPrefab.OnCollect += restartTimer;
    }

    private void RestartTimer()
    {
        sequence?.Kill();
        sequence = Tweens.DelayedCall(GameRandom.Range(ShortestRespawn, LongestRespawn), createCoin).SetLink(GameObject);
    }
}
