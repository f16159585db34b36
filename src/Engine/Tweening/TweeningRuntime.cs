using Engine.Core;

namespace Engine.Tweening;

/// <summary>The tweens of a running engine.</summary>
public static class TweeningRuntime
{
    extension(Runtime runtime)
    {
        public TweenRunner Tweens => runtime.Services.Require<TweenRunner>();
    }
}
