namespace Engine.UI;

/// <summary>A UI event that passes a value, such as a slider's new value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}
