using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen, in window pixels; <see cref="Id"/> stays the same while it is down.</summary>
public readonly record struct Touch(int Id, Vector2 Position);
