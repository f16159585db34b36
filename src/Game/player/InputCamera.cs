using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// A transparent drag area that turns the camera. Each event carries the whole offset of the
/// pointer since the drag began, scaled so that 1.0 is a drag of 100 pixels of the canvas's
/// reference resolution on any screen. Only the primary pointer drags (the UI sends drags for
/// no other mouse button).
/// </summary>
public sealed class InputCamera : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Canvas? _canvasScaler;
    private Vector2 _inputDelta;
    private Vector2 _beginDragPoint;
    private float _aspectRatioDelta = -1f;

    public event Action<Vector2>? OnBeginDragEvent;

    public event Action<Vector2>? OnDragEvent;

    public event Action<Vector2>? OnEndDragEvent;

    public Vector2 InputDelta => _inputDelta * 0.01f / AspectRatioDelta;

    /// <summary>Screen pixels per reference pixel across the width, found on first use and kept.</summary>
    private float AspectRatioDelta
    {
        get
        {
            if (_aspectRatioDelta < 0f)
            {
                var referenceWidth = CanvasScaler?.ReferenceResolution.X ?? Runtime.Current.Screen.Width;
                _aspectRatioDelta = Runtime.Current.Screen.Width / referenceWidth;
            }

            return _aspectRatioDelta;
        }
    }

    private Canvas? CanvasScaler => _canvasScaler ??= GetComponentInParent<Canvas>();

    public void OnBeginDrag(PointerEventData data)
    {
        _beginDragPoint = data.Position;
        OnBeginDragEvent?.Invoke(InputDelta);
    }

    public void OnDrag(PointerEventData data)
    {
        _inputDelta = data.Position - _beginDragPoint;
        OnDragEvent?.Invoke(InputDelta);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _beginDragPoint = data.Position;
        _inputDelta = Vector2.Zero;
        OnEndDragEvent?.Invoke(Vector2.Zero);
    }
}
