namespace Engine.UI;

/// <summary>A UI event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}
