namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Tweens added to it are owned by it: the runner no longer
/// advances them and they play as the sequence does. Callbacks run as the playhead passes them
/// going forward; the backward loops of a yoyo rewind the children's values only. A sequence
/// is built before it starts playing and cannot change afterwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private float intervalEnd;
    private float lastStart;

    internal Sequence()
    {
    }

    /// <summary>The end of the last child, callback or interval.</summary>
    public override float Duration
    {
        get
        {
            var end = intervalEnd;
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                end = Math.Max(end, entry.Start + (entry.Tween?.TotalDuration ?? 0f));
            }

            return end;
        }
    }

    /// <summary>
    /// Stops the sequence, without completing it, and empties it, to be built and played again
    /// with its settings and callbacks kept. The tweens it held are let go, killed, free to be
    /// replayed and added again.
    /// </summary>
    public Sequence Rebuild()
    {
        Kill();
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Tween is { } tween)
            {
                tween.Parent = null;
            }
        }

        entries.Clear();
        intervalEnd = 0f;
        lastStart = 0f;
        Reopen();
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of what was added last.</summary>
    public Sequence Join(Tween tween) => Add(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        return Add(atTime, tween);
    }

    public Sequence AppendCallback(Action callback) => Add(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        return Add(atTime, callback);
    }

    /// <summary>Runs <paramref name="callback"/> on <paramref name="target"/> at <paramref name="atTime"/>: a static lambda needs no closure.</summary>
    public Sequence InsertCallback<TTarget>(float atTime, TTarget target, Action<TTarget> callback)
        where TTarget : class
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        return Add(atTime, TweenCallback.Of(target, callback));
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the current end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureEditable();
        lastStart = Duration;
        intervalEnd = lastStart + seconds;
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureEditable();
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { Start = entries[i].Start + seconds };
        }

        intervalEnd += seconds;
        lastStart += seconds;
        return this;
    }

    private protected override void PlayLoop(float from, float to)
    {
        if (IsBackwardLoop)
        {
            SeekLoop(to);
            return;
        }

        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Start > to)
            {
                return;
            }

            if (entry.Tween is { } tween)
            {
                if (tween.IsActive && !tween.IsComplete)
                {
                    tween.PlayTo(to - entry.Start);
                }
            }
            else if (entry.Start > from)
            {
                entry.Callback.Invoke();
            }
        }
    }

    private protected override void SeekLoop(float time)
    {
        var timeline = IsBackwardLoop ? Duration - time : time;

        // Later children first: where two touch one property, the earlier one has the last word.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Tween is not { IsActive: true } tween)
            {
                continue;
            }

            var position = Math.Clamp(timeline - entries[i].Start, 0f, tween.TotalDuration);
            if (position != tween.Position || (position <= 0f && tween.IsComplete))
            {
                tween.SeekSilently(position);
            }
        }
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Tween?.Kill();
        }
    }

    private Sequence Add(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (!tween.IsActive)
        {
            throw new ArgumentException("A killed tween cannot join a sequence.", nameof(tween));
        }

        if (tween.Parent is not null)
        {
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        }

        if (tween.HasBegun)
        {
            throw new ArgumentException("The tween has already played on its own.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A sequence cannot hold a tween that loops forever.", nameof(tween));
        }

        for (Tween? outer = this; outer is not null; outer = outer.Parent)
        {
            if (outer == tween)
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }

        tween.Parent = this;
        return Place(new Entry(start, tween, default));
    }

    private Sequence Add(float start, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(start, TweenCallback.Of(callback));
    }

    private Sequence Add(float start, TweenCallback callback)
    {
        EnsureEditable();
        return Place(new Entry(start, null, callback));
    }

    /// <summary>Keeps entries in time order, later additions after earlier ones at the same time.</summary>
    private Sequence Place(Entry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        entries.Insert(index, entry);
        lastStart = entry.Start;
        return this;
    }

    private void EnsureEditable()
    {
        if (!IsActive || HasBegun)
        {
            throw new InvalidOperationException("A sequence can only be built before it starts playing.");
        }
    }

    /// <summary>A child tween or a callback, at its start time on the timeline.</summary>
    private readonly record struct Entry(float Start, Tween? Tween, TweenCallback Callback);
}
