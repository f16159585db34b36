namespace Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Adds the scene on top of the loaded ones.</summary>
    Additive,
}
