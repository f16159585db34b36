namespace Engine.Tweening;

/// <summary>A timer: runs its callback each time a loop of its seconds ends.</summary>
public sealed class DelayedCall : Tween
{
    private readonly float seconds;
    private readonly Action callback;

    internal DelayedCall(float seconds, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentNullException.ThrowIfNull(callback);
        this.seconds = seconds;
        this.callback = callback;
    }

    public override float Duration => seconds;

    private protected override void PlayLoop(float from, float to)
    {
        if (to >= seconds)
        {
            callback();
        }
    }
}
