namespace EventBusSystem;

/// <summary>
/// Marks a handler interface of the event bus: every interface deriving from this one is a kind of
/// event its implementers receive once they subscribe.
/// </summary>
public interface IGlobalSubscriber
{
}
