using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Player;

namespace Game.Obstacles;

/// <summary>
/// A platform that fades away once the player steps on it and comes back after a while. It
/// draws as a see-through surface from the start, so the fade needs no change of pass. What
/// stops it carrying the player (its collider switched off while gone) is wired to its events.
/// </summary>
public sealed class PlatformTimer : Behaviour, ITriggerHandler
{
    private static readonly Func<float> Opaque = static () => 1f;
    private static readonly Func<float> Gone = static () => 0f;

    /// <summary>Seconds of the fade out and of the fade in.</summary>
    public float animationDuration = 1f;

    /// <summary>Seconds the platform stays gone.</summary>
    public float animationDelay = 2f;

    public Color color = Color.White;

    public Action? onFadeOutStart;

    public Action? onFadeOutEnd;

    public Action? onFadeInStart;

    public Action? onFadeInEnd;

    /// <summary>The renderer's own material, taken at start.</summary>
    public Material? material;

    /// <summary>True while the fade timeline runs; contacts are ignored meanwhile.</summary>
    public bool isActive;

    private readonly Action<float> setTransparency;

    public PlatformTimer()
    {
        setTransparency = SetTransparency;
    }

    /// <summary>Colours the platform and makes it draw as a see-through surface.</summary>
    public void SetColor(Color newColor)
    {
        if (material is null)
        {
            return;
        }

        material.Color = newColor;
        material.SrcBlend = BlendMode.SrcAlpha;
        material.DstBlend = BlendMode.OneMinusSrcAlpha;
        material.ZWrite = false;
        material.RenderQueue = RenderQueue.Transparent;
    }

    /// <summary>Keeps the colour and sets only its alpha.</summary>
    public void SetTransparency(float alpha)
    {
        if (material is not null)
        {
            SetColor(material.Color.WithAlpha(alpha));
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isActive || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        isActive = true;
        Tweens.Sequence()
            .AppendCallback(() => onFadeOutStart?.Invoke())
            .Append(Tweens.To(Opaque, setTransparency, 0f, animationDuration))
            .AppendCallback(() => onFadeOutEnd?.Invoke())
            .AppendInterval(animationDelay)
            .AppendCallback(() => onFadeInStart?.Invoke())
            .Append(Tweens.To(Gone, setTransparency, 1f, animationDuration))
            .AppendCallback(FinishFadeIn)
            .SetLink(GameObject);
    }

    protected override void Start()
    {
        material = GetComponent<Renderer>()?.Material;
        SetColor(color);
    }

    private void FinishFadeIn()
    {
        onFadeInEnd?.Invoke();
        isActive = false;
    }
}
