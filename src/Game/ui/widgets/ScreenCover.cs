using Engine.Core;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>Whether any of a set of full-screen screens shows: a screen shows while it is active and not faded out.</summary>
public static class ScreenCover
{
    public static bool AnyShows(List<GameObject> screens)
    {
        for (var i = 0; i < screens.Count; i++)
        {
            if (screens[i].ActiveInHierarchy && Opacity(screens[i].Transform) > 0.01f)
            {
                return true;
            }
        }

        return false;
    }

    private static float Opacity(Transform? screen)
    {
        var opacity = 1f;
        for (var t = screen; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                opacity *= group.Alpha;
            }
        }

        return opacity;
    }
}
