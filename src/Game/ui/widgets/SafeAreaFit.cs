using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Keeps a screen's rectangle inside the phone's safe area, clear of notches and rounded
/// corners, checking again every second as the phone turns. Centred, the rectangle keeps equal
/// margins on the left and right and rests on the bottom edge.
/// </summary>
public sealed class SafeAreaFit : Behaviour
{
    private static readonly WaitForSecondsRealtime RefitInterval = new(1f);

    public bool isCentered;

    public UiRect? rectTransform;

    protected override void Start()
    {
        rectTransform = GetComponent<UiRect>();
        StartCoroutine(KeepFitting());
    }

    private IEnumerator KeepFitting()
    {
        while (true)
        {
            Fit();
            yield return RefitInterval;
        }
    }

    private void Fit()
    {
        if (rectTransform is null)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        var width = (float)screen.Width;
        var height = (float)screen.Height;
        var safe = screen.SafeArea;

        // The fit is reckoned y up, from the screen's bottom edge, and turned into our y-down anchors at the end.
        var bottom = height - safe.Bottom;
        Vector2 min;
        Vector2 max;
        if (isCentered)
        {
            min = new Vector2((width - safe.Width) / width, 0f);
            max = new Vector2(safe.Width / width, safe.Height / height);
        }
        else
        {
            min = new Vector2(safe.X / width, bottom / height);
            max = new Vector2((safe.X + safe.Width) / width, (bottom + safe.Height) / height);
        }

        rectTransform.SetAnchors(new Vector2(min.X, 1f - max.Y), new Vector2(max.X, 1f - min.Y));
    }
}
