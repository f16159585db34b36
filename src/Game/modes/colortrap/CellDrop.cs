using Engine.Core;
using Engine.Tweening;
using Game.Obstacles;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The cells of a stage that drop at a stop, moved down as one group by one height offset and
/// hidden once they are down, then put back for the next cycle. They keep their parent and stay
/// active: a collider moved to another parent, or switched off and on, has its physics body built
/// again, every cycle.
/// </summary>
internal sealed class CellDrop
{
    private readonly List<CubePart> cells = [];
    private readonly List<float> homeHeights = [];
    private readonly ValueTween<float> tween;
    private float depth;

    public CellDrop(GameObject owner)
    {
        tween = Tweens.To(() => depth, Lower, 0f, 0f).SetLink(owner).OnComplete(Hide);
        tween.Kill();
    }

    /// <summary>Cells dropping or down now.</summary>
    public int Count => cells.Count;

    public void Add(CubePart cell)
    {
        cells.Add(cell);
        homeHeights.Add(cell.Transform.Position.Y);
    }

    /// <summary>Moves the group down by <paramref name="offset"/> metres over <paramref name="seconds"/>, then hides it.</summary>
    public void Start(float offset, float seconds, Ease ease)
    {
        depth = 0f;
        tween.Replay(offset, seconds).SetEase(ease);
    }

    /// <summary>Every cell of the group back in its place and shown; the group empty.</summary>
    public void Restore()
    {
        tween.Kill();
        Lower(0f);
        for (var i = 0; i < cells.Count; i++)
        {
            Show(cells[i], true);
        }

        cells.Clear();
        homeHeights.Clear();
    }

    private void Lower(float offset)
    {
        depth = offset;
        for (var i = 0; i < cells.Count; i++)
        {
            var transform = cells[i].Transform;
            transform.Position = transform.Position with { Y = homeHeights[i] + offset };
        }
    }

    /// <summary>Only the look goes: switching the cell's collider off and on again would rebuild its body every cycle. Down there it is out of everyone's way.</summary>
    private static void Show(CubePart cell, bool isShown)
    {
        if (cell.renderer is not null)
        {
            cell.renderer.Enabled = isShown;
        }
    }

    private void Hide()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            Show(cells[i], false);
        }
    }
}
