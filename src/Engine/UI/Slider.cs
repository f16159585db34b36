namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching
/// <see cref="FillRect"/> from the left and moving <see cref="Handle"/> along its parent. A
/// pointer pressing or dragging on the slider sets the value from its x across the slider's
/// rectangle. A progress bar is a slider that is not interactable.
/// </summary>
public sealed class Slider : UiBehaviour, IPointerDownHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private UiRect? fillRect;
    private UiRect? handle;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Kept within the range; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/>.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, and not under a canvas group that is not.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Its horizontal anchors are set to span from 0 to the normalised value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Its horizontal anchors are both set to the normalised value.</summary>
    public UiRect? Handle
    {
        get => handle;
        set
        {
            handle = value;
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => FollowPointer(data);

    void IDragHandler.OnDrag(PointerEventData data) => FollowPointer(data);

    private void FollowPointer(PointerEventData data)
    {
        var rect = Rect.ScreenRect;
        if (IsInteractable && rect.Width > 0f)
        {
            NormalizedValue = (data.Position.X - rect.X) / rect.Width;
        }
    }

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input))
        {
            return;
        }

        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var next = Math.Clamp(wholeNumbers ? MathF.Round(input, MidpointRounding.AwayFromZero) : input, low, high);
        var changed = next != value;
        value = next;
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        var normalized = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.SetAnchors(fillRect.AnchorMin with { X = 0f }, fillRect.AnchorMax with { X = normalized });
        }

        if (handle is not null)
        {
            handle.SetAnchors(handle.AnchorMin with { X = normalized }, handle.AnchorMax with { X = normalized });
        }
    }
}
