using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>
/// A menu button swells while it is held and shrinks back when let go, at most
/// <see cref="GrowthPerSecond"/> of scale a second, and clicks.
/// </summary>
public sealed class ButtonEffect : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float GrowthPerSecond = 5f;

    public float PressScale = 1.2f;

    /// <summary>Clicks when pressed rather than when the click completes.</summary>
    public bool SoundOnDown;

    public float StartScale;

    public float CurrentScale;

    public void OnPointerDown(PointerEventData data)
    {
        CurrentScale = PressScale;
        if (SoundOnDown)
        {
            AudioController.instance?.OnClick();
        }
    }

    public void OnPointerUp(PointerEventData data) => CurrentScale = StartScale;

    public void OnPointerClick(PointerEventData data)
    {
        CurrentScale = StartScale;
        if (!SoundOnDown)
        {
            AudioController.instance?.OnClick();
        }
    }

    protected override void Awake()
    {
        StartScale = Transform.LocalScale.X;
        CurrentScale = StartScale;
    }

    protected override void Update()
    {
        var scale = Transform.LocalScale;
        var target = new Vector3(CurrentScale);
        if (scale != target)
        {
            Transform.LocalScale = MoveTowards(scale, target, GrowthPerSecond * Time.UnscaledDeltaTime);
        }
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var toTarget = target - current;
        var distance = toTarget.Length();
        return distance <= maxStep ? target : current + (toTarget * (maxStep / distance));
    }
}
