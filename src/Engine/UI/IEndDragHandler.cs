namespace Engine.UI;

/// <summary>Told when a pointer dragging from it is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
