using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Modes.Ghosts;

/// <summary>
/// Dresses a copy of the player's character as a ghost: every part one pale, glowing,
/// see-through blue, casting no shadow, so it never passes for a bot or another player.
/// </summary>
public static class GhostLook
{
    public static readonly Color Colour = new(0.5f, 0.92f, 1f, 0.62f);

    /// <summary>A ghost of the character <paramref name="skin"/> under <paramref name="parent"/>, with its animator (null when the character has none).</summary>
    public static (GameObject Model, Animator? Animator) Dress(Template skin, Transform parent)
    {
        var model = skin.Instantiate(parent);
        model.Name = "Ghost model";
        var paint = Material.Transparent(Colour, "Ghost");
        paint.EnableKeyword(Material.UnlitKeyword);
        var renderers = new List<Renderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer is BlobShadow)
            {
                renderer.Enabled = false;
            }
            else
            {
                renderer.SharedMaterial = paint;
            }
        }

        Bleach(model);
        return (model, model.GetComponent<PlayerObj>()?.Anim);
    }

    /// <summary>
    /// Takes the colour out of every part, leaving the ghost's own; run again whenever the
    /// character is shown again, which rebuilds its parts in their colours.
    /// </summary>
    public static void Bleach(GameObject model)
    {
        var meshes = new List<DynamicMeshRenderer>();
        model.GetComponentsInChildren(meshes, includeInactive: true);
        foreach (var mesh in meshes)
        {
            for (var i = 0; i < mesh.PartCount; i++)
            {
                mesh.SetPartColor(i, Color.White);
            }
        }
    }
}
