using Engine.Physics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Obstacles;

/// <summary>One cell of a grid of cells, whose look the colour trap changes.</summary>
public sealed class CubePart : Behaviour
{
    public Collider? collider;

    public Renderer? renderer;

    public void ChangeMaterial(Material material)
    {
        if (renderer is not null)
        {
            renderer.SharedMaterial = material;
        }
    }
}
