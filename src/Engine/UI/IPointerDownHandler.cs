namespace Engine.UI;

/// <summary>Told when a pointer pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
