/*
 * Watches the child count in LateUpdate and places the children again only when it differs from
 * the last arranged count, so resizing a child does not by itself move the row.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Content.Hud;

/// <summary>Lines its children up side by side, centred in its rectangle, whenever their number changes.</summary>
public sealed class PictureRow : Behaviour
{
    public float spacing;

    private int arrangedCount;

    protected override void LateUpdate()
    {
        var count = Transform.ChildCount;
        if (count == arrangedCount)
        {
            return;
        }

        arrangedCount = count;
        var width = 0f;
        for (var i = 0; i < count; i++)
        {
            width += Width(i) + (i > 0 ? spacing : 0f);
        }

        // Starts at the left edge of the centred row: two children 100 wide with spacing 20 give
        // width 220, x = -110 and centres at -60 and 60.
        var x = -width / 2f;
        for (var i = 0; i < count; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<UiRect>() is { } child)
            {
                child.Place(new Vector2(0.5f, 0.5f), new Vector2(x + (child.SizeDelta.X / 2f), 0f), child.SizeDelta);
                x += child.SizeDelta.X + spacing;
            }
        }
    }

    private float Width(int index) => Transform.GetChild(index).GameObject.GetComponent<UiRect>()?.SizeDelta.X ?? 0f;
}
