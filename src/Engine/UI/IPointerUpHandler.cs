namespace Engine.UI;

/// <summary>Told when a pointer pressed on it is released, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
