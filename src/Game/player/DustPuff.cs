using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// A puff of dust kicked up by a running step: it stays where it was kicked up, swells and
/// fades over <see cref="Duration"/> seconds. Its parts are those of the renderer on its object.
/// </summary>
public sealed class DustPuff : Behaviour
{
    private DynamicMeshRenderer? renderer;
    private Vector3 startScale;
    private float age;

    public Color Tint { get; set; } = new(0.85f, 0.8f, 0.7f, 0.8f);

    public float Duration { get; set; } = 0.6f;

    /// <summary>How many times its starting size the puff grows to.</summary>
    public float Growth { get; set; } = 2.5f;

    protected override void Start()
    {
        renderer = GetComponent<DynamicMeshRenderer>();
        Transform.SetParent(null);
        startScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (renderer is null)
        {
            return;
        }

        age += Time.DeltaTime;
        var t = Math.Clamp(age / Duration, 0f, 1f);
        Transform.LocalScale = startScale * (1f + ((Growth - 1f) * t));
        var color = Tint.WithAlpha(Tint.A * (1f - t));
        for (var i = 0; i < renderer.PartCount; i++)
        {
            renderer.SetPartColor(i, color);
        }
    }
}
