using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A pressable UI object: <see cref="OnClick"/> is raised when a pointer presses and releases on
/// it without dragging. While held its target graphic takes <see cref="PressedTint"/> and the
/// object scales by <see cref="PressedScale"/> about its rect's pivot (centre the pivot for a
/// press effect); when it cannot be used (not <see cref="Interactable"/>, or under a group that
/// is not) it takes <see cref="DisabledTint"/> and ignores pointers. A raycast-target graphic on
/// it or under it is what pointers hit.
/// </summary>
public sealed class Button : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private UiGraphic? targetGraphic;
    private int pressCount;
    private bool isShrunk;
    private Vector3 restingScale;

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    public UiEvent PointerDown { get; } = new();

    public UiEvent PointerUp { get; } = new();

    /// <summary>The graphic tinted for the button's state; the first graphic on its object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<UiGraphic>();
        set => targetGraphic = value;
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The scale of the object while it is held, as a multiple of its own (1: no change).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Whether a pointer that pressed on the button is still down.</summary>
    public bool IsPressed => pressCount > 0;

    /// <summary>Interactable, and not under a canvas group that is not.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable)
        {
            return;
        }

        pressCount++;
        PointerDown.Invoke();
        ShowState();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data)
    {
        if (pressCount == 0)
        {
            return;
        }

        pressCount--;
        PointerUp.Invoke();
        ShowState();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    protected override void LateUpdate() => ShowState();

    protected override void OnDisable()
    {
        pressCount = 0;
        Shrink(false);
    }

    private void ShowState()
    {
        var interactable = IsInteractable;
        var pressed = interactable && pressCount > 0;
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.Tint = !interactable ? DisabledTint : pressed ? PressedTint : NormalTint;
        }

        Shrink(pressed);
    }

    private void Shrink(bool shrink)
    {
        // With no pressed scale the object's scale is left alone, for press effects that animate it.
        if (shrink == isShrunk || (shrink && PressedScale == 1f))
        {
            return;
        }

        isShrunk = shrink;
        if (shrink)
        {
            restingScale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(restingScale.X * PressedScale, restingScale.Y * PressedScale, restingScale.Z);
        }
        else
        {
            Transform.LocalScale = restingScale;
        }
    }
}
