namespace Engine.UI;

/// <summary>One pointer the UI follows: whether it is down, and the handlers its press found.</summary>
internal sealed class TrackedPointer
{
    public TrackedPointer(int id)
    {
        Data = new PointerEventData(id);
    }

    public PointerEventData Data { get; }

    public bool IsDown { get; set; }

    /// <summary>Whether the input still reported this pointer this frame (touches vanish when lifted).</summary>
    public bool IsSeen { get; set; }

    public IPointerUpHandler? Up { get; set; }

    public IPointerClickHandler? Click { get; set; }

    public IBeginDragHandler? BeginDrag { get; set; }

    public IDragHandler? Drag { get; set; }

    public IEndDragHandler? EndDrag { get; set; }

    public bool CanDrag => BeginDrag is not null || Drag is not null || EndDrag is not null;

    public void ForgetHandlers()
    {
        Up = null;
        Click = null;
        BeginDrag = null;
        Drag = null;
        EndDrag = null;
    }
}
