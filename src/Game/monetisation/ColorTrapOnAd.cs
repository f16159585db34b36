using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;

namespace Game.Monetisation;

/// <summary>
/// The colour-trap HUD panel on this object's rectangle: it slides down out of the way while the
/// checkpoint ad counts down and comes back when the countdown ends. It reacts only while enabled.
/// </summary>
public sealed class ColorTrapOnAd : Behaviour, IAdOnStageHandler
{
    public const float MoveSeconds = 1f;

    /// <summary>Beyond <see cref="newY"/>, so the panel's edge clears the screen.</summary>
    private const float ExtraDrop = 2f;

    public Ease ease = Ease.OutQuad;

    /// <summary>How far the panel moves down.</summary>
    public float newY = 54f;

    public bool useDelay;

    /// <summary>Seconds before the panel returns, when <see cref="useDelay"/> is set.</summary>
    public float delay = 1f;

    /// <summary>The panel's resting local height.</summary>
    public float defaultY;

    /// <summary>The running move, or the wait before the move back.</summary>
    public Tween? tween;

    private UiRect? panel;

    private float LoweredY => defaultY - newY - ExtraDrop;

    public void OnStart()
    {
        if (!IsActiveAndEnabled || panel is null)
        {
            return;
        }

        Log.Info("[UI] Start");
        PanelHeight.Set(panel, defaultY);
        tween?.Kill();
        tween = PanelHeight.MoveTo(panel, LoweredY, MoveSeconds, ease);
    }

    public void OnStep(int step)
    {
    }

    public void OnFinish()
    {
        if (!IsActiveAndEnabled || panel is null)
        {
            return;
        }

        var atRest = Approximately(PanelHeight.Get(panel), defaultY);
        Log.Info("[UI] Finish (" + atRest + ")");
        if (atRest)
        {
            return;
        }

        if (useDelay)
        {
            tween?.Kill();
            tween = Tweens.DelayedCall(delay, MoveBack).SetLink(GameObject);
        }
        else
        {
            MoveBack();
        }
    }

    protected override void Awake()
    {
        panel = GetComponent<UiRect>();
        EventBus.Subscribe(this);
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            defaultY = PanelHeight.Get(panel);
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void MoveBack()
    {
        PanelHeight.Set(panel!, LoweredY);
        tween?.Kill();
        tween = PanelHeight.MoveTo(panel!, defaultY, MoveSeconds, ease);
    }
}
