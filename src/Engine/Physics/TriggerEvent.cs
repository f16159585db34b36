namespace Engine.Physics;

/// <summary>A trigger message waiting to be delivered to both sides, with the rigidbody each side had when it was found.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider Trigger, Rigidbody? TriggerBody, Collider Other, Rigidbody? OtherBody);
