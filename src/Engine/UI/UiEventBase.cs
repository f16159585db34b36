namespace Engine.UI;

/// <summary>
/// The listeners of a UI event. They are kept as one multicast delegate, so a listener may add
/// or remove listeners while the event is raised (the change counts from the next time) and
/// raising it allocates nothing.
/// </summary>
public abstract class UiEventBase<TListener>
    where TListener : Delegate
{
    private protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener?)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void RemoveAllListeners() => Listeners = null;
}
