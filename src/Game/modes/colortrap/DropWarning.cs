using Engine.Core;
using EventBusSystem;
using Game.Obstacles;

namespace Game.Modes.ColorTrap;

/// <summary>
/// Makes a colour-trap stage's cells that are about to drop blink in the last second of a run
/// phase, so a player sees the drop coming. It listens to the countdown while enabled, which its
/// stage makes it while current.
/// </summary>
public sealed class DropWarning : Behaviour, IColorTrapUIHandler
{
    /// <summary>How long a cell shows each of its two looks while it blinks.</summary>
    public const float BlinkSeconds = 0.125f;

    /// <summary>The countdown from which the cells blink.</summary>
    public const int WarningSeconds = 1;

    public ColorTrapHelper? stage;

    private readonly List<CubePart> blinking = [];
    private readonly List<ColorTrapData.ColorTrap> looks = [];
    private float startedAt;
    private int shownHalf = -1;

    /// <summary>Cells blinking now.</summary>
    public int BlinkingCount => blinking.Count;

    public void Init()
    {
    }

    public void OnUpdate(int time)
    {
        if (time == WarningSeconds)
        {
            Begin();
        }
        else
        {
            Stop();
        }
    }

    public void OnSetNewColor(ColorTrapData.ColorTrap newColor) => Stop();

    protected override void OnEnable() => EventBus.Subscribe(this);

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(this);
        Stop();
    }

    protected override void Update()
    {
        if (blinking.Count == 0)
        {
            return;
        }

        var half = (int)((Time.CurrentTime - startedAt) / BlinkSeconds) & 1;
        if (half != shownHalf)
        {
            shownHalf = half;
            Show(half == 1);
        }
    }

    private void Begin()
    {
        Stop();
        if (stage is null)
        {
            return;
        }

        var cells = stage.cubeParts;
        var colours = stage.colorTrapData.colors;
        for (var i = 0; i < cells.Count; i++)
        {
            if (stage.WillDrop(cells[i]))
            {
                blinking.Add(cells[i]);
                looks.Add(colours[stage.indexPerCubePart[cells[i]]]);
            }
        }

        startedAt = Time.CurrentTime;
        shownHalf = 0;
    }

    private void Stop()
    {
        Show(warned: false);
        blinking.Clear();
        looks.Clear();
        shownHalf = -1;
    }

    private void Show(bool warned)
    {
        for (var i = 0; i < blinking.Count; i++)
        {
            blinking[i].ChangeMaterial(warned ? looks[i].warningMaterial : looks[i].material);
        }
    }
}
