using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using EventBusSystem;
using Game.Analytics;
using Game.Obstacles;
using Game.UI;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The rules of one colour-trap stage, bound to its map piece's events. While the stage is
/// current each cycle recolours its cells from the colour bag, tells the bots where the
/// target-coloured cells are and scatters coins; the stop phase drops every other cell with
/// whoever stands on it. Its ad checkpoint and end work as a parkour stage's do.
/// </summary>
public sealed class ColorTrapHelper : Behaviour, IColorTrapHandler
{
    public bool isLastPoint;

    public List<CubePart> cubeParts = [];

    public ColorTrapData colorTrapData = new();

    /// <summary>This stage's cycle phases; the race's own when empty.</summary>
    public List<ColorTrapController.Behaviour> behaviours = [];

    /// <summary>The top of this object is where the stage's bots appear.</summary>
    public GameObject? spawnArea;

    /// <summary>Holds the cells, shown while the stage is current.</summary>
    public Transform? parentDefault;

    /// <summary>How far the dropping cells go down, in metres (below zero).</summary>
    public float yOffset = -30f;

    public float yOffsetDuration = 1.5f;

    public Ease yOffsetEase = Ease.InQuad;

    /// <summary>Shown only while the stage is current.</summary>
    public List<GameObject> list = [];

    public List<Renderer> listMesh = [];

    public Template? coinPrefab;

    public Vector3 coinsOffset = new(0f, 1f, 0f);

    public int coinsCount = 4;

    /// <summary>This cycle's coins, by the cell each stands on.</summary>
    public Dictionary<GameObject, GameObject> spawnedObjects = new();

    public Dictionary<CubePart, int> indexPerCubePart = new();

    public bool willShowAd;

    public float timeStamp;

    /// <summary>The way on to the next stage, opened by cycles survived on the floor; none when the stage needs none.</summary>
    public ColorTrapWayOn? wayOn;

    /// <summary>Makes the cells that will drop blink in the last second of a run phase.</summary>
    public DropWarning? dropWarning;

    private readonly List<Vector3> targetCells = [];
    private readonly List<int> coinCells = [];
    private readonly List<GameObject> spareCoins = [];
    private readonly Action<IColorTrapBotHandler> raiseChoosePoint;
    private readonly Action<IColorTrapBotHandler> raiseBotsFade = static handler => handler.OnFade();
    private readonly Action<IColorTrapGameModeHandler> raiseNewGame;
    private readonly WaitForEndOfFrame endOfFrame = new();
    private CellDrop? drop;
    private bool hasDropped;

    public ColorTrapHelper()
    {
        raiseChoosePoint = handler => handler.OnChooseRandomPoint(targetCells);
        raiseNewGame = handler => handler.OnNewGame(spawnArea!, colorTrapData, behaviours);
    }

    /// <summary>The stage is the player's current one: between its start and its end.</summary>
    public bool IsCurrent { get; private set; }

    /// <summary>The index of this cycle's target colour in <see cref="colorTrapData"/>.</summary>
    public int TargetIndex { get; private set; } = -1;

    private CellDrop Drop => drop ??= new CellDrop(GameObject);

    private static string ModeName => MetricsHelper.GetGameModeFromScene(SceneManager.GetActiveScene().Name);

    /// <summary>Whether <paramref name="cell"/> drops at this cycle's stop: it wears another colour than the target.</summary>
    public bool WillDrop(CubePart cell) => indexPerCubePart.TryGetValue(cell, out var index) && index != TargetIndex;

    public void SetActive(bool isActive)
    {
        Log.Warning("[Map] Map " + Name + " is subscribing: " + (isActive ? "True" : "False"));
        IsCurrent = isActive;
        if (dropWarning is not null)
        {
            dropWarning.Enabled = isActive;
        }

        if (isActive)
        {
            Begin();
        }
        else
        {
            End();
        }
    }

    /// <summary>The player reached the stage's ad checkpoint: the checkpoint ad counts down and waits for the end.</summary>
    public void OnEndOffset()
    {
        if (isLastPoint)
        {
            return;
        }

        willShowAd = true;
        timeStamp = CheckpointAd.Prepare();
    }

    /// <summary>A new game on this stage, raised once the frame that made it current has ended.</summary>
    public void ResetGameMode()
    {
        Log.Warning("Finishing Map " + Name + " is resetting a gamemode");
        StartCoroutine(NewGameAtEndOfFrame());
    }

    public void OnReset(ColorTrapData.ColorTrap newColor)
    {
        if (hasDropped)
        {
            hasDropped = false;
            wayOn?.OnCycleEnd();
        }

        Drop.Restore();
        TargetIndex = colorTrapData.colors.IndexOf(newColor);
        Recolour(newColor);
        EventBus.RaiseEvent(raiseChoosePoint);
        ScatterCoins();
    }

    public void OnFade(int activeIndex)
    {
        hasDropped = true;
        var dropping = Drop;
        for (var i = 0; i < cubeParts.Count; i++)
        {
            var cell = cubeParts[i];
            if (indexPerCubePart.TryGetValue(cell, out var index) && index != activeIndex)
            {
                dropping.Add(cell);
            }
        }

        dropping.Start(yOffset, yOffsetDuration, yOffsetEase);
        EventBus.RaiseEvent(raiseBotsFade);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void Begin()
    {
        EventBus.Subscribe(this);
        ShowWhileCurrent(true);
        MetricsController.InstanceOrNull?.Send("stage_start_" + ModeName, new Dictionary<string, object>
        {
            [RegularGameModeHelper.StageNumberParameter] = RacePrefsSet.GetCurrentRaceLevel(),
        });

        ResetGameMode();
        parentDefault?.GameObject.SetActive(true);
    }

    private void End()
    {
        EventBus.Unsubscribe(this);
        ShowWhileCurrent(false);
        if (!isLastPoint)
        {
            CheckpointAd.Complete(ref willShowAd, timeStamp, GameObject);
        }

        ClearCoins();
        parentDefault?.GameObject.SetActive(false);
        AudioController.instance?.OnFinish();
    }

    private IEnumerator NewGameAtEndOfFrame()
    {
        yield return endOfFrame;
        Log.Warning("[Map] Spawning new bots on " + Name);
        if (spawnArea is not null)
        {
            EventBus.RaiseEvent(raiseNewGame);
        }
    }

    private void ShowWhileCurrent(bool isShown)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i].SetActive(isShown);
        }

        for (var i = 0; i < listMesh.Count; i++)
        {
            listMesh[i].Enabled = isShown;
        }
    }

    /// <summary>Every cell in the bag's next colour; the target-coloured ones noted for the bots.</summary>
    private void Recolour(ColorTrapData.ColorTrap target)
    {
        targetCells.Clear();
        for (var i = 0; i < cubeParts.Count; i++)
        {
            var cell = cubeParts[i];
            var index = colorTrapData.GetRandomColor(out var color);
            indexPerCubePart[cell] = index;
            cell.ChangeMaterial(color.material);
            if (ReferenceEquals(color, target))
            {
                targetCells.Add(cell.Transform.Position);
            }
        }
    }

    /// <summary>
    /// This cycle's coins on distinct random cells. Coins of the last cycle that nobody took are
    /// moved to the new cells rather than destroyed and made again; the others are made anew.
    /// </summary>
    private void ScatterCoins()
    {
        spareCoins.Clear();
        foreach (var coin in spawnedObjects.Values)
        {
            if (!IsMissing(coin))
            {
                spareCoins.Add(coin);
            }
        }

        spawnedObjects.Clear();
        var cells = cubeParts.Count;
        if (coinPrefab is not null && cells < coinsCount)
        {
            Log.Warning("Not enough spawn points!");
        }
        else if (coinPrefab is not null)
        {
            coinCells.Clear();
            while (coinCells.Count < coinsCount)
            {
                var index = GameRandom.Range(0, cells);
                if (!coinCells.Contains(index))
                {
                    coinCells.Add(index);
                }
            }

            for (var i = 0; i < coinCells.Count; i++)
            {
                var cell = cubeParts[coinCells[i]].GameObject;
                var position = cell.Transform.Position + coinsOffset;
                GameObject coin;
                if (spareCoins.Count > 0)
                {
                    coin = spareCoins[^1];
                    spareCoins.RemoveAt(spareCoins.Count - 1);
                    coin.Transform.Position = position;
                }
                else
                {
                    coin = coinPrefab.Instantiate(position, Quaternion.Identity);
                }

                spawnedObjects[cell] = coin;
            }
        }

        for (var i = 0; i < spareCoins.Count; i++)
        {
            Destroy(spareCoins[i]);
        }

        spareCoins.Clear();
    }

    private void ClearCoins()
    {
        foreach (var coin in spawnedObjects.Values)
        {
            if (!IsMissing(coin))
            {
                Destroy(coin);
            }
        }

        spawnedObjects.Clear();
    }
}
