using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Content.Hud;

/// <summary>
/// Stacks the shown buttons of a card top to bottom and fits the card's height to them, so a
/// hidden button leaves no gap; on a screen too low for the card (a wide, low window) the
/// column is squeezed to the room there is above <see cref="reservedBottom"/>.
/// </summary>
internal sealed class ButtonColumn : Behaviour
{
    private const float Margin = 24f;
    private static readonly Vector2 Top = new(0.5f, 0f);

    public UiRect? card;

    public List<UiRect> buttons = [];

    /// <summary>Where the first button's top sits below the card's top.</summary>
    public float firstTop;

    public float gap;

    /// <summary>Room under the last button.</summary>
    public float bottom;

    /// <summary>Canvas units along the bottom of the screen the card keeps clear of (a banner's band).</summary>
    public float reservedBottom;

    private readonly List<float> heights = [];
    private Canvas? canvas;

    protected override void Start()
    {
        canvas = GameObject.GetComponentInParent<Canvas>();
        for (var i = 0; i < buttons.Count; i++)
        {
            heights.Add(buttons[i].SizeDelta.Y);
        }
    }

    protected override void LateUpdate()
    {
        if (card is null || canvas is null)
        {
            return;
        }

        var natural = firstTop + bottom - gap;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].GameObject.ActiveSelf)
            {
                natural += heights[i] + gap;
            }
        }

        var room = canvas.SizeOn(Runtime.Current.Screen).Y - reservedBottom - (2f * Margin);
        var squeeze = natural > room && room > 0f ? room / natural : 1f;
        var y = firstTop * squeeze;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.GameObject.ActiveSelf)
            {
                var height = heights[i] * squeeze;
                button.Place(Top, new Vector2(0f, y), new Vector2(button.SizeDelta.X, height));
                y += height + (gap * squeeze);
            }
        }

        card.SizeDelta = new Vector2(card.SizeDelta.X, natural * squeeze);
    }
}
