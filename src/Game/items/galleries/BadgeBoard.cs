using Engine.Core;

namespace Game.Items.Galleries;

/// <summary>
/// Where the running engine's price badges are laid out together, so they never cover one
/// another: each frame every badge that would show tells its place on the screen and its
/// depth; at the start of the next frame's telling the nearest are kept and every badge that
/// would overlap a nearer one is covered, until the next frame. The one frame this lags is not seen.
/// </summary>
internal sealed class BadgeBoard
{
    private readonly List<Entry> entries = [];
    private readonly HashSet<PreviewBadge> covered = [];
    private long frame = -1;

    /// <summary>The board of the running engine.</summary>
    public static BadgeBoard Current => Runtime.Current.Services.Get<BadgeBoard>();

    public bool IsCovered(PreviewBadge badge) => covered.Contains(badge);

    /// <summary>Tells where <paramref name="badge"/> would show this frame, <paramref name="depth"/> metres from the camera.</summary>
    public void Submit(PreviewBadge badge, Rect area, float depth)
    {
        if (Time.FrameCount != frame)
        {
            Resolve();
            entries.Clear();
            frame = Time.FrameCount;
        }

        entries.Add(new Entry(badge, area, depth));
    }

    private void Resolve()
    {
        covered.Clear();

        // Nearest first; a handful of badges, sorted in place without a comparer.
        for (var i = 1; i < entries.Count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            for (; j >= 0 && entries[j].Depth > entry.Depth; j--)
            {
                entries[j + 1] = entries[j];
            }

            entries[j + 1] = entry;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (!covered.Contains(entries[j].Badge) && Overlap(entries[i].Area, entries[j].Area))
                {
                    covered.Add(entries[i].Badge);
                    break;
                }
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private readonly record struct Entry(PreviewBadge Badge, Rect Area, float Depth);
}
