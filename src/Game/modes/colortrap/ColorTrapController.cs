using System.Numerics;
using Engine.Core;
using EventBusSystem;
using Game.Bots;
using Game.Core;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The cycle clock of a colour-trap race. Each stage start begins a new game on the stage: fresh
/// bots on its spawn area and a run phase with a target colour. Every whole second the HUD's
/// countdown goes down; when a phase's seconds are spent the next phase begins: a stop phase
/// drops the cells of other colours, a run phase starts a new cycle with a new target colour.
/// </summary>
public sealed class ColorTrapController : SceneModule, IColorTrapGameModeHandler
{
    /// <summary>The world height bots run at: their feet on the cells' tops.</summary>
    public const float BotHeight = 0.65f;

    public List<Behaviour> behaviours =
    [
        new() { state = GameState.Run, duration = 5, nextState = GameState.Stop },
        new() { state = GameState.Stop, duration = 3, nextState = GameState.Run },
    ];

    /// <summary>The colours of the current stage; every stage's new game brings its own.</summary>
    public ColorTrapData colorTrapData = new();

    public int botCount = 10;

    public Template? botPrefab;

    public List<GameObject> botInstances = [];

    /// <summary>Seconds since the last whole-second tick.</summary>
    public float currentTime;

    /// <summary>Whole seconds spent in the current phase.</summary>
    public int count;

    /// <summary>The current phase; none before the first new game.</summary>
    public Behaviour? currentBehaviour;

    /// <summary>The target colour's index in the current stage's colours.</summary>
    public int selectedIndex;

    private readonly List<Behaviour> stagePhases = [];
    private readonly Stack<BotController> restingBots = new();
    private readonly Action<BotController> rest;
    private readonly Action<IColorTrapUIHandler> raiseInit = static handler => handler.Init();
    private readonly Action<IColorTrapUIHandler> raiseUpdate;
    private readonly Action<IColorTrapUIHandler> raiseNewColor;
    private readonly Action<IColorTrapHandler> raiseReset;
    private readonly Action<IColorTrapHandler> raiseFade;
    private ColorTrapData.ColorTrap? shownColor;
    private int shownSeconds;

    public ColorTrapController()
    {
        raiseUpdate = handler => handler.OnUpdate(shownSeconds);
        raiseNewColor = handler => handler.OnSetNewColor(shownColor!);
        raiseReset = handler => handler.OnReset(shownColor!);
        raiseFade = handler => handler.OnFade(selectedIndex);
        rest = Rest;
    }

    /// <summary>The state of a phase of the cycle.</summary>
    public enum GameState
    {
        Run = 0,
        Stop = 1,
    }

    public override void OnInitialize()
    {
        EventBus.RaiseEvent(raiseInit);
        isInitialized = true;
    }

    public void OnNewGame(GameObject spawnArea, ColorTrapData colors, IReadOnlyList<Behaviour> phases)
    {
        Log.Warning("New Game!");
        currentTime = 0f;
        count = 0;
        colorTrapData = colors;
        if (phases.Count > 0)
        {
            stagePhases.Clear();
            stagePhases.AddRange(phases);
            behaviours = stagePhases;
        }

        ReplaceBots(spawnArea.Transform);
        colorTrapData.ShuffleColors();
        currentBehaviour = FirstOf(GameState.Run);
        selectedIndex = colorTrapData.GetRandomColor(out var color);
        shownColor = color;
        EventBus.RaiseEvent(raiseReset);
        Show(currentBehaviour.duration);
        EventBus.RaiseEvent(raiseNewColor);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        if (currentBehaviour is null)
        {
            return;
        }

        currentTime += Time.DeltaTime;
        if (currentTime < 1f)
        {
            return;
        }

        currentTime -= 1f;
        count++;
        Tick();
    }

    private void Tick()
    {
        var phase = currentBehaviour!;
        if (count != phase.duration)
        {
            if (phase.state == GameState.Run)
            {
                Show(phase.duration - count);
            }

            return;
        }

        currentBehaviour = FirstOf(phase.nextState);
        if (currentBehaviour.state == GameState.Run)
        {
            selectedIndex = colorTrapData.GetRandomColor(out var color);
            colorTrapData.ShuffleColors();
            shownColor = color;
            EventBus.RaiseEvent(raiseNewColor);
            EventBus.RaiseEvent(raiseReset);
            Show(currentBehaviour.duration);
        }
        else
        {
            EventBus.RaiseEvent(raiseFade);
            Show(0);
        }

        count = 0;
    }

    private void Show(int seconds)
    {
        shownSeconds = seconds;
        EventBus.RaiseEvent(raiseUpdate);
    }

    private Behaviour FirstOf(GameState state)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].state == state)
            {
                return behaviours[i];
            }
        }

        throw new InvalidOperationException("The colour trap has no " + state + " phase.");
    }

    /// <summary>
    /// Every bot of the last stage goes; <see cref="botCount"/> new ones stand spread over
    /// <paramref name="area"/>'s middle. Bots that went (by falling, or now) are kept switched off
    /// and come back in a fresh look, rather than being destroyed and made again at every stage.
    /// </summary>
    private void ReplaceBots(Transform area)
    {
        for (var i = 0; i < botInstances.Count; i++)
        {
            if (!EngineObject.IsMissing(botInstances[i]) && botInstances[i].ActiveSelf && botInstances[i].GetComponent<BotController>() is { } bot)
            {
                Rest(bot);
            }
        }

        botInstances.Clear();
        if (botPrefab is null)
        {
            return;
        }

        var centre = area.Position;
        var scale = area.LossyScale;
        for (var i = 0; i < botCount; i++)
        {
            var x = centre.X + GameRandom.Range(-scale.X / 3f, scale.X / 3f);
            var z = centre.Z + GameRandom.Range(-scale.Z / 5f, scale.Z / 5f);
            botInstances.Add(Spawn(new Vector3(x, BotHeight, z)));
        }
    }

    private GameObject Spawn(Vector3 position)
    {
        while (restingBots.TryPop(out var resting))
        {
            if (!resting.IsDestroyed)
            {
                resting.Respawn(position);
                return resting.GameObject;
            }
        }

        var made = botPrefab!.Instantiate(position, Quaternion.Identity);
        if (made.GetComponent<BotController>() is { } bot)
        {
            bot.onFallen = rest;
        }

        return made;
    }

    private void Rest(BotController bot)
    {
        bot.GameObject.SetActive(false);
        restingBots.Push(bot);
    }

    /// <summary>One phase of the cycle: its state, how many whole seconds it lasts and the state of the phase after it.</summary>
    public sealed class Behaviour
    {
        public GameState state;

        public int duration;

        public GameState nextState;
    }
}
