/*
 * Shows a percentage as a bar width and a text label, skipping whichever widget is not set.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Core;

/// <summary>A progress widget whose bar width and label show a percentage.</summary>
public sealed class LoadScaleController : Behaviour
{
    public float minWidth;

    public float maxWidth = 100f;

    public UiRect? scale;

    public Label? countProc;

    public void Init() => SetProcent(0);

    public void SetProcent(int percent)
    {
        if (scale is not null)
        {
            // Linear and not clamped: with minWidth 20 and maxWidth 120, 25 percent gives a width
            // of 45.
            var width = minWidth + ((maxWidth - minWidth) / 100f * percent);
            scale.SizeDelta = new Vector2(width, scale.SizeDelta.Y);
        }

        if (countProc is not null)
        {
            countProc.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
