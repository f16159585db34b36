using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// Turns a camera by drags over a camera drag area. The area reports the whole offset since the
/// drag began, so each report is differenced against the last one: the turn rate becomes the
/// change times <see cref="Sensitivity"/> and <see cref="SmoothKoef"/> (replaced, not added up),
/// and after the finger lifts it keeps turning, the rate shrinking by <see cref="DecayRate"/>
/// every frame whatever the frame's length. Dragging right raises the horizontal axis, dragging
/// up lowers the vertical one. A drag on the area takes the player's mouse sensitivity and inversions. Without a drag area
/// it does nothing.
/// </summary>
public abstract class DragRotator : Behaviour
{
    private readonly Action<Vector2> onDrag;
    private readonly Action<Vector2> onEndDrag;
    private InputCamera? _inputCamera;
    private Vector2 _sensitivity;
    private float _smoothKoef = 10f;
    private float _decayRate = 0.95f;
    private Vector3 _velocity;
    private Vector2 _prevInput;

    private protected DragRotator(Vector2 sensitivity)
    {
        _sensitivity = sensitivity;
        onDrag = OnAreaDrag;
        onEndDrag = OnEndDrag;
    }

    /// <summary>The drag area whose drags turn the camera; setting it moves the subscription to the new one.</summary>
    public InputCamera? InputCamera
    {
        get => _inputCamera;
        set
        {
            if (_inputCamera is not null)
            {
                _inputCamera.OnDragEvent -= onDrag;
                _inputCamera.OnEndDragEvent -= onEndDrag;
            }

            _inputCamera = value;
            if (_inputCamera is not null && !IsDestroyed)
            {
                _inputCamera.OnDragEvent += onDrag;
                _inputCamera.OnEndDragEvent += onEndDrag;
            }
        }
    }

    /// <summary>Gain per axis: x for the horizontal axis, y for the vertical one.</summary>
    public Vector2 Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = value;
    }

    /// <summary>Gain on both axes.</summary>
    public float SmoothKoef
    {
        get => _smoothKoef;
        set => _smoothKoef = value;
    }

    /// <summary>The share of the turn rate kept from one frame to the next.</summary>
    public float DecayRate
    {
        get => _decayRate;
        set => _decayRate = value;
    }

    /// <summary>A drag report: <paramref name="input"/> is the whole offset since the drag began (y grows down the screen).</summary>
    public void OnDrag(Vector2 input)
    {
        if (!IsTurning)
        {
            return;
        }

        var delta = input - _prevInput;
        _prevInput = input;
        // Drag offsets grow down the screen; measured upwards, an upward drag lowers the vertical axis.
        var upward = -delta.Y;
        _velocity = new Vector3(_sensitivity.X * delta.X * _smoothKoef, -_sensitivity.Y * upward * _smoothKoef, 0f);
    }

    /// <summary>A drag on the area, with the player's mouse sensitivity and inversions, read as it comes.</summary>
    private void OnAreaDrag(Vector2 input) => OnDrag(LookShaping.Pointer(input));

    /// <summary>The finger lifted: the next drag starts from no offset, and the turn coasts out.</summary>
    public void OnEndDrag(Vector2 input)
    {
        if (IsTurning)
        {
            _prevInput = Vector2.Zero;
        }
    }

    /// <summary>Moves the camera's horizontal and vertical axes by <paramref name="amount"/>.</summary>
    private protected abstract void Turn(Vector2 amount);

    protected override void Update()
    {
        if (_inputCamera is null)
        {
            return;
        }

        var frameTime = Time.DeltaTime;
        Turn(new Vector2(_velocity.X * frameTime, _velocity.Y * frameTime));
        _velocity *= _decayRate;
    }

    protected override void OnDestroy() => InputCamera = null;

    private bool IsTurning => _inputCamera is not null && IsActiveAndEnabled;
}
