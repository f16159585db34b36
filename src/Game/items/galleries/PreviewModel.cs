using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>A character model put on show on a stand: standing still on its own animation, with no extra items of its own.</summary>
internal static class PreviewModel
{
    /// <summary>Creates <paramref name="model"/> under <paramref name="parent"/> at <paramref name="position"/>, playing <paramref name="state"/>.</summary>
    public static GameObject Create(Template model, Vector3 position, Quaternion rotation, Transform parent, string state)
    {
        var instance = model.Instantiate(position, rotation, parent);
        if (AnimatorOf(instance) is { } animator)
        {
            // Stands hold the model on the ground, so it never drops into the falling pose.
            animator.SetBool(AnimatorFields.IsGrounded, true);
            animator.Play(state);
        }

        // A model on show wears no random wings or backpack.
        var mountPoints = new List<PlayerExtraClothes>();
        instance.GetComponentsInChildren(mountPoints, includeInactive: true);
        for (var i = 0; i < mountPoints.Count; i++)
        {
            EngineObject.Destroy(mountPoints[i]);
        }

        return instance;
    }

    /// <summary>The model's animator, on its root or on its first child.</summary>
    private static Animator? AnimatorOf(GameObject instance) =>
        instance.GetComponent<Animator>() ?? (instance.Transform.ChildCount > 0 ? instance.Transform.GetChild(0).GameObject.GetComponent<Animator>() : null);
}
