namespace Engine.Animation;

/// <summary>A parameter a controller declares; bools and triggers hold 1 for true and 0 for false.</summary>
internal readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
