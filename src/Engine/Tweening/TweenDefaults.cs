namespace Engine.Tweening;

/// <summary>Settings every new tween starts with.</summary>
public static class TweenDefaults
{
    /// <summary>The ease of value tweens that do not set their own.</summary>
    public static Ease Ease { get; set; } = Ease.OutQuad;
}
