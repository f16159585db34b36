namespace Engine.CameraRig;

/// <summary>A ring an orbit camera travels: metres above its target and metres away from it horizontally.</summary>
public readonly record struct Orbit(float Height, float Radius);
