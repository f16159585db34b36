using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// On the camera: every frame, the renderers of whatever stands on the line from the camera to
/// <see cref="player"/> (on <see cref="obstructionMask"/>) are drawn see-through at
/// <see cref="transparency"/>, and each gets back its own colour and blending as soon as it no
/// longer stands in the way.
/// </summary>
public sealed class CameraObstructionHandler : Behaviour
{
    private const string HitPrefix = "[Hit] Hit! ";

    // Far more blockers than any level puts on one line of sight.
    private const int MaxHits = 32;

    public Transform? player;

    public LayerMask obstructionMask = Physics.DefaultRaycastLayers;

    public float transparency = 0.3f;

    /// <summary>The renderers drawn see-through since the last frame.</summary>
    public readonly List<Renderer> lastObstructed = new();

    private readonly Dictionary<Renderer, (MaterialLook Look, float Alpha)> ownLooks = new();
    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    /// <summary>Draws <paramref name="rend"/> see-through at <paramref name="alpha"/>, blended over what is behind it.</summary>
    public static void SetMaterialAlpha(Renderer rend, float alpha)
    {
        var material = rend.Material;
        MaterialLook.SetAlpha(material, alpha);
        MaterialLook.BlendByAlpha(material);
        material.DisableKeyword(MaterialLook.AlphaTestKeyword);
        material.EnableKeyword(MaterialLook.AlphaBlendKeyword);
        material.DisableKeyword(MaterialLook.AlphaPremultiplyKeyword);
    }

    protected override void Update()
    {
        var count = CastToPlayer();
        RestoreCleared(count);
        for (var i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            var rend = collider.GetComponent<Renderer>();
            if (rend is null || lastObstructed.Contains(rend))
            {
                continue;
            }

            Log.Info(HitPrefix + collider.Name);
            var material = rend.Material;
            ownLooks[rend] = (MaterialLook.Of(material), material.Color.A);
            SetMaterialAlpha(rend, transparency);
            lastObstructed.Add(rend);
        }
    }

    protected override void OnDisable() => RestoreCleared(0);

    /// <summary>The colliders between the camera and the player into <see cref="hits"/>; returns how many.</summary>
    private int CastToPlayer()
    {
        if (player is null)
        {
            return 0;
        }

        var origin = Transform.Position;
        var toPlayer = player.Position - origin;
        var distance = toPlayer.Length();
        return distance > 0f
            ? Physics.RaycastAll(origin, toPlayer / distance, hits, distance, obstructionMask)
            : 0;
    }

    /// <summary>Gives back their own look to the renderers that none of the first <paramref name="count"/> hits refers to.</summary>
    private void RestoreCleared(int count)
    {
        for (var i = lastObstructed.Count - 1; i >= 0; i--)
        {
            var rend = lastObstructed[i];
            if (IsHit(rend, count))
            {
                continue;
            }

            var (look, alpha) = ownLooks[rend];
            var material = rend.Material;
            look.ApplyTo(material);
            MaterialLook.SetAlpha(material, alpha);
            ownLooks.Remove(rend);
            lastObstructed.RemoveAt(i);
        }
    }

    private bool IsHit(Renderer rend, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider.GameObject == rend.GameObject)
            {
                return true;
            }
        }

        return false;
    }
}
