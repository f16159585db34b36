namespace Engine.CameraRig;

/// <summary>When a <see cref="CameraBrain"/> moves its camera.</summary>
public enum CameraUpdateMethod
{
    /// <summary>Every frame, after everything else has moved.</summary>
    LateUpdate,

    /// <summary>Every physics step, for targets that only move with physics.</summary>
    FixedUpdate,
}
