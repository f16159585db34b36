using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Obstacles;

/// <summary>Shows a canvas group's alpha on a 3D sign's material, so that fading the group fades the sign.</summary>
internal sealed class CanvasGroupTint : Behaviour
{
    public CanvasGroup? group;

    public Material? material;

    protected override void LateUpdate()
    {
        if (group is null || material is null || material.Color.A == group.Alpha)
        {
            return;
        }

        material.Color = material.Color.WithAlpha(group.Alpha);
    }
}
