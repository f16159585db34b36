using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and switches off a whole UI subtree: the alphas of nested groups multiply, and a group
/// that is not interactable or does not block raycasts turns that off for everything under it,
/// unless a group below ignores the groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when a group on <paramref name="transform"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is null)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }

        return true;
    }

    internal float CombineAlpha(float inherited) => IgnoreParentGroups ? alpha : inherited * alpha;

    internal bool CombineBlocksRaycasts(bool inherited) => BlocksRaycasts && (inherited || IgnoreParentGroups);
}
