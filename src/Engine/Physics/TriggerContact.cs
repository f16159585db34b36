namespace Engine.Physics;

/// <summary>A collider inside a trigger, with the rigidbody it moved with when it was last seen there.</summary>
internal readonly record struct TriggerContact(Collider Other, Rigidbody? OtherBody);
