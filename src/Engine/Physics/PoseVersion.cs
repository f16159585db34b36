using Engine.Core;

namespace Engine.Physics;

/// <summary>The <see cref="Transform.Version"/> the physics remembers as the pose it last matched.</summary>
internal static class PoseVersion
{
    /// <summary>
    /// The version, taken with the world pose brought up to date. A transform whose world pose is stale is
    /// not bumped again when a parent moves or rescales (it is already marked), so a version taken from a
    /// stale child of a moving body would never see the body grow or a part between them turn.
    /// </summary>
    public static int Of(Transform transform)
    {
        _ = transform.LocalToWorld;
        return transform.Version;
    }
}
