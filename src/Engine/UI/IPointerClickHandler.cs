namespace Engine.UI;

/// <summary>Told when a pointer pressed on it is released over it without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
