using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Labels that read as one row or grid: each shrinks to fit as it would alone, and all of them
/// are drawn at the size of the one that had to shrink most, so no label stands out smaller than
/// its neighbours. The size follows the labels as they were last drawn (a frame late, which is
/// not seen), so it grows again after a resize or a change of text.
/// </summary>
public sealed class LabelSizeGroup
{
    private long frame = -1;
    private float gathering = float.PositiveInfinity;

    /// <summary>The size every label of the group is drawn at, at most; no limit before the labels have been drawn.</summary>
    public float Size { get; private set; } = float.PositiveInfinity;

    /// <summary>A label of the group fits at <paramref name="fittedSize"/> this frame.</summary>
    internal void Report(float fittedSize)
    {
        if (Time.FrameCount != frame)
        {
            if (frame >= 0)
            {
                Size = gathering;
            }

            gathering = float.PositiveInfinity;
            frame = Time.FrameCount;
        }

        gathering = MathF.Min(gathering, fittedSize);
    }
}
