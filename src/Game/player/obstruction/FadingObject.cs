using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// A prop that a <see cref="FadeObjectBlockingObject"/> fades while it hides the character. When
/// it starts it takes its renderers (every renderer in the prop and its children unless
/// <see cref="Renderers"/> was filled), their own material instances, its position and the
/// alpha and look of its materials, to fade from and to return to.
/// </summary>
public sealed class FadingObject : Behaviour
{
    public List<Renderer> Renderers { get; } = new();

    /// <summary>Where the prop stood when it started.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The own material of every renderer, in renderer order.</summary>
    public List<Material> Materials { get; } = new();

    /// <summary>The alpha of the first material's colour when the prop started.</summary>
    public float InitialAlpha { get; private set; }

    /// <summary>The look of each material when the prop started, in material order.</summary>
    internal List<MaterialLook> InitialLooks { get; } = new();

    protected override void Start()
    {
        if (Renderers.Count == 0)
        {
            GameObject.GetComponentsInChildren(Renderers);
        }

        Position = Transform.Position;
        for (var i = 0; i < Renderers.Count; i++)
        {
            var material = Renderers[i].Material;
            Materials.Add(material);
            InitialLooks.Add(MaterialLook.Of(material));
        }

        InitialAlpha = Materials.Count > 0 ? Materials[0].Color.A : 0f;
    }
}
