namespace Engine.Rendering;

/// <summary>What a camera fills the picture with before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's <see cref="RenderSettings.SkyColor"/>.</summary>
    Sky,

    /// <summary>The camera's own <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,
}
