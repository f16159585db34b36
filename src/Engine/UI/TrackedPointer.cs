using Engine.Core;

namespace Engine.UI;

/// <summary>One pointer the UI follows: whether it is down, and the objects whose components handle its events.</summary>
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

    public GameObject? Up { get; set; }

    public GameObject? Click { get; set; }

    public GameObject? BeginDrag { get; set; }

    public GameObject? Drag { get; set; }

    public GameObject? EndDrag { get; set; }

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
