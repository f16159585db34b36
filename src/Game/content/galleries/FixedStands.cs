using System.Numerics;
using Engine.Core;
using Game.Items;
using Game.Items.Galleries;

namespace Game.Content.Galleries;

/// <summary>A fixed stand ready to place: one skin stand that always shows the same configured skin, its badge shown while the player is near.</summary>
public static class FixedStands
{
    private const float NearbyReach = 12f;

    /// <summary>
    /// The stand at <paramref name="position"/>, facing <paramref name="yawDegrees"/>, showing
    /// <paramref name="skin"/>. The returned scene module fills it: add it to the scene's
    /// <c>SceneInitialization</c> modules.
    /// </summary>
    public static SkinPreviewWeapon Place(Transform? parent, Vector3 position, float yawDegrees, PlayerObject skin)
    {
        var root = StandParts.Placed("Fixed Stand", parent, position, yawDegrees);
        var stand = SkinStands.Build(root.Transform, Vector3.Zero, 0f);
        StandParts.Zone("Nearby zone", root.Transform, new Vector3(0f, 2f, 0f), new Vector3(NearbyReach, 4f, NearbyReach), () => stand.OnPlayerNearbySet(true), () => stand.OnPlayerNearbySet(false));
        var module = root.AddComponent<SkinPreviewWeapon>();
        module.skinPreview = stand;
        module.playerObject = skin;
        return module;
    }
}
