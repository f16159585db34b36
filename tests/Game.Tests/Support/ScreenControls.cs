using Engine.Core;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// The controls a player can see and press on the screen as it is now, where the canvases lay
/// them out, clipped by the scroll lists they sit in; and the checks a screen of any shape must
/// pass: no two of them overlap, nothing hidden shows inside the window.
/// </summary>
internal static class ScreenControls
{
    /// <summary>The window shapes a screen must fit: 4:3, 16:9, 20:9 and 21:9.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(960, 720), (1280, 720), (1600, 720), (2520, 1080)];

    /// <summary>Lays every canvas of the loaded scenes out for the window as it is now.</summary>
    public static void LayOut()
    {
        var screen = Runtime.Current.Screen;
        foreach (var canvas in SceneObjects.InLoadedScenes<Canvas>())
        {
            if (canvas.GameObject.ActiveInHierarchy)
            {
                canvas.Raycast(new System.Numerics.Vector2(-1f, -1f), screen);
            }
        }
    }

    /// <summary>Every button shown, touchable and at least partly inside the window, with the part of it that is; and the shown panels named in <paramref name="panels"/>, which must keep clear of them.</summary>
    public static List<(string Name, Rect Area)> Pressable(params string[] panels)
    {
        var screen = Runtime.Current.Screen;
        var window = new Rect(0f, 0f, screen.Width, screen.Height);
        var found = new List<(string, Rect)>();
        foreach (var button in SceneObjects.InLoadedScenes<Button>())
        {
            if (button.Enabled && button.Interactable && CanvasGroup.AllowsInteraction(button.Transform))
            {
                AddShown(found, button.Rect, window);
            }
        }

        foreach (var rect in SceneObjects.InLoadedScenes<UiRect>())
        {
            if (Array.IndexOf(panels, rect.GameObject.Name) >= 0)
            {
                AddShown(found, rect, window);
            }
        }

        return found;
    }

    private static void AddShown(List<(string, Rect)> found, UiRect rect, Rect window)
    {
        if (!rect.GameObject.ActiveInHierarchy || Opacity(rect.Transform) < 0.05f)
        {
            return;
        }

        var area = Clip(Intersection(rect.ScreenRect, window), rect.Transform);
        if (area.Width > 1f && area.Height > 1f)
        {
            found.Add((Path(rect.Transform), area));
        }
    }

    /// <summary>Each pair of pressable controls (and <paramref name="panels"/>) that overlap by more than a couple of pixels, neither holding the other.</summary>
    public static List<string> Overlaps(params string[] panels)
    {
        var controls = Pressable(panels);
        var overlaps = new List<string>();
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var shared = Intersection(controls[i].Area, controls[j].Area);
                if (shared.Width > 2f && shared.Height > 2f
                    && controls[i].Name != controls[j].Name
                    && !controls[i].Name.StartsWith(controls[j].Name + "/", StringComparison.Ordinal)
                    && !controls[j].Name.StartsWith(controls[i].Name + "/", StringComparison.Ordinal))
                {
                    overlaps.Add(controls[i].Name + " " + controls[i].Area + " and " + controls[j].Name + " " + controls[j].Area);
                }
            }
        }

        return overlaps;
    }

    /// <summary>Whether any part of <paramref name="rect"/> is inside the window.</summary>
    public static bool IsOnScreen(UiRect rect)
    {
        var screen = Runtime.Current.Screen;
        var part = Intersection(rect.ScreenRect, new Rect(0f, 0f, screen.Width, screen.Height));
        return part.Width > 0.5f && part.Height > 0.5f;
    }

    public static Rect Intersection(Rect a, Rect b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    private static Rect Clip(Rect area, Transform transform)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is { Enabled: true } mask)
            {
                area = Intersection(area, mask.Rect.ScreenRect);
            }
        }

        return area;
    }

    private static float Opacity(Transform transform)
    {
        var opacity = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                opacity *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return opacity;
    }

    private static string Path(Transform transform) =>
        transform.Parent is null || transform.GameObject.GetComponent<Canvas>() is not null ? transform.GameObject.Name : Path(transform.Parent) + "/" + transform.GameObject.Name;
}
