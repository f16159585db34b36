using Engine.Core;
using Engine.UI;

namespace Game.Items.Galleries;

/// <summary>A ring of dots that light up one after another, clockwise from the top, as its value goes from 0 to 1.</summary>
public sealed class ProgressRing : Behaviour
{
    /// <summary>The dots in lighting order.</summary>
    public List<Image> segments = [];

    public Color filledColor = Color.White;

    public Color emptyColor = new(1f, 1f, 1f, 0.25f);

    private float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            var lit = (int)MathF.Round(this.value * segments.Count);
            for (var i = 0; i < segments.Count; i++)
            {
                segments[i].Color = i < lit ? filledColor : emptyColor;
            }
        }
    }
}
