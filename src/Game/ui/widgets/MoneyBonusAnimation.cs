using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.Items;

namespace Game.UI;

/// <summary>
/// Flashes a coin display when a bonus is paid: it swells to 1.2 and its amount takes the
/// highlight colour, then both go back, each half lasting <see cref="duration"/>. The display's
/// press effect is off meanwhile. A new flash cuts the running one short where it is.
/// </summary>
public sealed class MoneyBonusAnimation : Behaviour, IMoneyBonusHandler
{
    private const float SwellScale = 1.2f;

    public Behaviour? buttonEffect;

    public Transform? target;

    public float duration;

    public Label? label;

    public Color defaultColor;

    public Color highlightColor;

    public Sequence? sequence;

    public void OnShow()
    {
        SetEffectEnabled(false);
        sequence?.Kill();

        var flash = Tweens.Sequence().SetLink(GameObject);
        if (target is not null)
        {
            flash.Insert(0f, target.TweenScale(new Vector3(SwellScale), duration).SetEase(Ease.OutSine));
            flash.Insert(duration, target.TweenScale(Vector3.One, duration).SetEase(Ease.InSine));
        }

        if (label is { } shown)
        {
            flash.Insert(0f, Tweens.To(() => shown.Color, color => shown.Color = color, highlightColor, duration));
            flash.Insert(duration, Tweens.To(() => shown.Color, color => shown.Color = color, defaultColor, duration));
        }

        sequence = flash.OnComplete(() => SetEffectEnabled(true));
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void SetEffectEnabled(bool enabled)
    {
        if (buttonEffect is not null)
        {
            buttonEffect.Enabled = enabled;
        }
    }
}
