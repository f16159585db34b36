using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree in drawing order for the buttons and sliders that are live and
/// interactable, carrying down what the objects above each say: canvas-group opacity and
/// interactability, the nearest focus scope and modal scope, the scroll list it sits in. A
/// scope that is not navigable ends the walk there; so does an object with a canvas of its own
/// (a layer of its own, walked on its own).
/// </summary>
internal static class FocusWalk
{
    public readonly record struct Above(float Alpha, bool Blocked, FocusScope? Scope, FocusScope? Modal, HorizontalScrollList? List);

    /// <summary>What a canvas's root starts from: fully shown, nothing above it.</summary>
    public static readonly Above Root = new(1f, false, null, null, null);

    public static void Visit(List<FocusCandidate> found, Transform node, Above above)
    {
        var gameObject = node.GameObject;
        var alpha = above.Alpha;
        var blocked = above.Blocked;
        var scope = above.Scope;
        var modal = above.Modal;
        var list = above.List;
        if (gameObject.GetComponent<FocusScope>() is { } own)
        {
            if (!own.Navigable)
            {
                return;
            }

            scope = own;
            modal = own.Modal ? own : modal;
        }

        if (gameObject.GetComponent<CanvasGroup>() is { } group)
        {
            alpha = group.CombineAlpha(alpha);
            blocked = group.IgnoreParentGroups ? !group.Interactable : blocked || !group.Interactable;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var usable = !blocked && components[i] switch
            {
                Button { Enabled: true, Interactable: true } => true,
                Slider { Enabled: true, Interactable: true } => true,
                _ => false,
            };
            if (usable)
            {
                found.Add(new FocusCandidate((UiBehaviour)components[i], alpha, scope, modal, list));
            }
        }

        list = gameObject.GetComponent<HorizontalScrollList>() is { Enabled: true } ownList ? ownList : list;
        var below = new Above(alpha, blocked, scope, modal, list);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Canvas>() is null)
            {
                Visit(found, child, below);
            }
        }
    }
}
