namespace Engine.UI;

/// <summary>Told when a pointer dragging from it moved this frame.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
