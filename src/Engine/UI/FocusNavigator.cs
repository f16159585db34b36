using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The focus ring: menus without a mouse. Every frame it finds the controls a finger could use
/// now (shown, enabled, interactable, inside the window or in a scroll list that is, and not
/// covered by something drawn over them), keeps to the top-most modal <see cref="FocusScope"/>
/// that holds any, and lets the keys and the gamepad move between them
/// (<see cref="SpatialNavigation"/>), press the focused one exactly as a click does, step a
/// focused slider with left and right, and press the screen's back button. Focus starts on the
/// screen's main control and follows it while the player has not moved it yet (a panel sliding
/// in), and comes back to where it was when a modal screen over it closes. The ring shows while
/// keys or a pad were used last and hides after the mouse or a touch; what the pointer does is
/// never changed by it.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Below this a control's opacity counts as hidden.</summary>
    private const float HiddenAlpha = 0.05f;

    /// <summary>A focused slider steps this share of its range.</summary>
    private const float SliderStepShare = 0.1f;

    private const int RememberedScreens = 8;

    /// <summary>How long focus stays on a control just pressed that can no longer be used (a Play button disabled while the next scene loads).</summary>
    private const float PressedHoldSeconds = 1f;

    /// <summary>How long a modal screen's focus waits for its main control to become usable before it settles for another.</summary>
    private const float MainControlWaitSeconds = 2f;

    private readonly UiSystem ui;
    private readonly FocusInput input = new();
    private readonly FocusRing ring = new();
    private readonly List<FocusCandidate> found = new();
    private readonly List<FocusCandidate> usable = new();
    private readonly List<Rect> areas = new();
    private readonly List<(FocusScope? Screen, UiBehaviour Control)> remembered = new();
    private readonly PointerEventData pressData = new(-1);
    private FocusScope? activeModal;
    private UiBehaviour? returnTo;
    private UiBehaviour? lastOnScreen;
    private bool settled;
    private float mainControlWaitEnds;
    private GameObject? pressed;
    private Rect window;
    private UiBehaviour? clicked;
    private float clickedAt;

    internal FocusNavigator(UiSystem ui)
    {
        this.ui = ui;
    }

    /// <summary>The control the ring is on; null when nothing can take focus.</summary>
    public UiBehaviour? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: keys or a pad were used last and a control has focus.</summary>
    public bool IsRingShown => input.KeysUsedLast && Focused is not null;

    /// <summary>Reads this frame's keys and pad and acts on the screen; run once a frame, after input is polled.</summary>
    internal void Process(InputState state, ScreenInfo screen, float unscaledDelta)
    {
        var wasShown = IsRingShown;
        input.Read(state, unscaledDelta);
        if (!input.KeysUsedLast)
        {
            return;
        }

        FindUsable(screen);
        KeepFocusOnScreen();
        if (Focused is null)
        {
            return;
        }

        if (input.BackWentDown && BackButton() is { } back)
        {
            state.TakeBack();
            Click(back.GameObject);
            return;
        }

        // A step that brings the ring up shows where focus is instead of moving it.
        if (input.Move != FocusMove.None && wasShown)
        {
            MoveFocus(input.Move);
        }

        if (input.PressWentDown)
        {
            PressDown();
        }
        else if (input.PressWentUp)
        {
            PressUp();
        }
    }

    internal void Draw(IUiPainter painter, ScreenInfo screen)
    {
        if (IsRingShown && Focused is { IsActiveAndEnabled: true } focused)
        {
            ring.Draw(painter, focused, Time.UnscaledTime, screen);
        }
    }

    private void FindUsable(ScreenInfo screen)
    {
        found.Clear();
        usable.Clear();

        // Canvases that take no focus (a race's HUD) are neither laid out nor walked unless some
        // control elsewhere needs to know whether they cover it: most race frames end here.
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Canvas canvas && TakesFocus(canvas))
            {
                canvas.Layout(screen);
                FocusWalk.Visit(found, canvas.Transform, FocusWalk.Root);
            }
        }

        if (found.Count > 0)
        {
            for (var i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] is Canvas canvas && !TakesFocus(canvas))
                {
                    canvas.Layout(screen);
                }
            }
        }

        window = new Rect(0f, 0f, screen.Width, screen.Height);
        FocusScope? topModal = null;
        for (var i = 0; i < found.Count; i++)
        {
            var candidate = found[i];
            if (candidate.Alpha >= HiddenAlpha && IsReachable(candidate))
            {
                usable.Add(candidate);
                topModal = candidate.Modal ?? topModal;
            }
        }

        // Only the top-most modal screen holding a usable control is navigable.
        for (var i = usable.Count - 1; i >= 0; i--)
        {
            if (usable[i].Modal != topModal)
            {
                usable.RemoveAt(i);
            }
        }

        if (topModal != activeModal)
        {
            SwitchScreen(topModal);
        }
    }

    private static bool TakesFocus(Canvas canvas) => canvas.GetComponent<FocusScope>() is not { Navigable: false };

    /// <summary>Inside the window (a scroll list's item: its list is) and the top-most thing at that point, as a finger would find it.</summary>
    private bool IsReachable(in FocusCandidate candidate)
    {
        var area = candidate.Control.Rect.ScreenRect;
        if (area.Width < 1f || area.Height < 1f)
        {
            return false;
        }

        var point = area.Center;
        var owner = candidate.Control.Transform;
        if (candidate.List is { } list)
        {
            var view = list.Rect.ScreenRect;
            point = new Vector2(Math.Clamp(point.X, view.X + 1f, view.Right - 1f), Math.Clamp(point.Y, view.Y + 1f, view.Bottom - 1f));
            owner = list.Transform;
        }

        if (!window.Contains(point))
        {
            return false;
        }

        var hit = RaycastLaidOut(point);
        return hit is not null && IsUnder(hit.Transform, owner);
    }

    /// <summary>Shown where it was and not covered, usable or not.</summary>
    private bool IsStillThere(UiBehaviour control)
    {
        var point = control.Rect.ScreenRect.Center;
        return control.GameObject.ActiveInHierarchy && window.Contains(point) && RaycastLaidOut(point) is { } hit && IsUnder(hit.Transform, control.Transform);
    }

    private UiGraphic? RaycastLaidOut(Vector2 point)
    {
        var canvases = ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i] is Canvas canvas && canvas.RaycastLaidOut(point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static bool IsUnder(Transform? transform, Transform ancestor)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A modal screen opened or closed: remember where focus was, and go back to where it was on the screen now on top.</summary>
    private void SwitchScreen(FocusScope? screen)
    {
        // A screen coming over this one may have covered its focused control a few frames before it took focus.
        if ((Focused ?? lastOnScreen) is { IsDestroyed: false } left)
        {
            Remember(activeModal, left);
        }

        activeModal = screen;
        lastOnScreen = null;
        mainControlWaitEnds = Time.UnscaledTime + MainControlWaitSeconds;
        Focused = null;
        settled = false;
        returnTo = null;

        // The entry stays: a screen that flickers on for a frame as it loads must not make this one forget.
        for (var i = 0; i < remembered.Count; i++)
        {
            if (remembered[i].Screen == screen)
            {
                returnTo = remembered[i].Control;
            }
        }
    }

    private void Remember(FocusScope? screen, UiBehaviour control)
    {
        for (var i = remembered.Count - 1; i >= 0; i--)
        {
            if (remembered[i].Screen == screen || remembered[i].Control.IsDestroyed)
            {
                remembered.RemoveAt(i);
            }
        }

        if (remembered.Count == RememberedScreens)
        {
            remembered.RemoveAt(0);
        }

        remembered.Add((screen, control));
    }

    /// <summary>Until the player moves it, focus follows the screen's main control; a focused control that can no longer be used gives it up.</summary>
    private void KeepFocusOnScreen()
    {
        if (settled && Focused is not null && IndexOf(Focused) >= 0)
        {
            return;
        }

        // A button that switched itself off when pressed keeps focus for a moment, so that a second
        // press does not land on its neighbour while the first one's work goes on.
        if (Focused is Button { IsDestroyed: false, Interactable: false } held && ReferenceEquals(held, clicked)
            && Time.UnscaledTime < clickedAt + PressedHoldSeconds && IsStillThere(held))
        {
            return;
        }

        // The screen that closed may still cover the one below while it fades: wait for the control to come back.
        if (returnTo is not null && !returnTo.IsDestroyed && IndexOf(returnTo) >= 0)
        {
            Focused = returnTo;
            lastOnScreen = Focused;
            returnTo = null;
            settled = true;
            return;
        }

        settled = false;
        Focused = StartControl();
        lastOnScreen = Focused ?? lastOnScreen;
    }

    /// <summary>
    /// The modal screen's main control, else the top-most screen's, else the largest control (the
    /// first of equals). A modal screen whose main control is there but not usable yet (fading
    /// in) has no focus until it is, for a while: a press meant for the game just before must not
    /// land on another of its buttons, such as a video offer.
    /// </summary>
    private UiBehaviour? StartControl()
    {
        if (activeModal?.MainControl is { } main)
        {
            if (IndexOf(main) >= 0)
            {
                return main;
            }

            if (main.GameObject.ActiveInHierarchy && Time.UnscaledTime < mainControlWaitEnds)
            {
                return null;
            }
        }

        for (var i = usable.Count - 1; i >= 0; i--)
        {
            if (usable[i].Scope?.MainControl is { } named && IndexOf(named) >= 0)
            {
                return named;
            }
        }

        UiBehaviour? largest = null;
        var largestArea = 0f;
        for (var i = 0; i < usable.Count; i++)
        {
            var area = usable[i].Control.Rect.ScreenRect;
            if (area.Width * area.Height > largestArea)
            {
                largestArea = area.Width * area.Height;
                largest = usable[i].Control;
            }
        }

        return largest;
    }

    private Button? BackButton()
    {
        if (activeModal?.BackButton is { } modalBack && IndexOf(modalBack) >= 0)
        {
            return modalBack;
        }

        for (var i = usable.Count - 1; i >= 0; i--)
        {
            if (usable[i].Scope?.BackButton is { } back && IndexOf(back) >= 0)
            {
                return back;
            }
        }

        return null;
    }

    private int IndexOf(UiBehaviour control)
    {
        for (var i = 0; i < usable.Count; i++)
        {
            if (ReferenceEquals(usable[i].Control, control))
            {
                return i;
            }
        }

        return -1;
    }

    private void MoveFocus(FocusMove move)
    {
        Settle();
        var from = Focused!;
        if (from is Slider slider && move is FocusMove.Left or FocusMove.Right)
        {
            StepSlider(slider, move == FocusMove.Right ? 1f : -1f);
            return;
        }

        areas.Clear();
        for (var i = 0; i < usable.Count; i++)
        {
            // The current control is never "beyond" itself, so it can stay in the list.
            areas.Add(usable[i].Control.Rect.ScreenRect);
        }

        var next = SpatialNavigation.Pick(from.Rect.ScreenRect, move, areas);
        if (next < 0)
        {
            return;
        }

        var target = usable[next];
        Focused = target.Control;
        lastOnScreen = Focused;
        target.List?.ScrollIntoView(target.Control.Rect);
    }

    /// <summary>The player has taken over: focus stays where they put it.</summary>
    private void Settle()
    {
        settled = true;
        returnTo = null;
    }

    private static void StepSlider(Slider slider, float sign)
    {
        var range = MathF.Abs(slider.MaxValue - slider.MinValue);
        var step = slider.WholeNumbers ? MathF.Max(1f, MathF.Round(range * SliderStepShare)) : range * SliderStepShare;
        slider.Value += sign * step * MathF.Sign(slider.MaxValue - slider.MinValue);
    }

    private void PressDown()
    {
        Settle();
        if (Focused is not Button button)
        {
            return;
        }

        pressed = button.GameObject;
        SendDown(pressed);
    }

    /// <summary>The release goes where the press went; it clicks only if focus stayed there.</summary>
    private void PressUp()
    {
        if (pressed is not { } target)
        {
            return;
        }

        pressed = null;
        var click = ReferenceEquals(Focused?.GameObject, target);
        if (click && Focused is Button { IsInteractable: true })
        {
            clicked = Focused;
            clickedAt = Time.UnscaledTime;
        }

        SendUp(target, click);
    }

    private void Click(GameObject target)
    {
        pressed = null;
        SendDown(target);
        SendUp(target, click: true);
    }

    /// <summary>A press at the middle of <paramref name="target"/>, as a finger's would reach it.</summary>
    private void SendDown(GameObject target)
    {
        pressData.Position = target.GetComponent<UiRect>()?.ScreenRect.Center ?? Vector2.Zero;
        pressData.PressPosition = pressData.Position;
        pressData.PressedObject = target;
        PointerEvents.Send<IPointerDownHandler>(PointerEvents.FindHandler<IPointerDownHandler>(target), pressData, static (handler, d) => handler.OnPointerDown(d));
    }

    private void SendUp(GameObject target, bool click)
    {
        PointerEvents.Send<IPointerUpHandler>(PointerEvents.FindHandler<IPointerUpHandler>(target), pressData, static (handler, d) => handler.OnPointerUp(d));
        if (click)
        {
            PointerEvents.Send<IPointerClickHandler>(PointerEvents.FindHandler<IPointerClickHandler>(target), pressData, static (handler, d) => handler.OnPointerClick(d));
        }

        pressData.PressedObject = null;
    }
}
