using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// On the camera: every frame, the renderers of whatever stands on the line from the camera to
/// <see cref="player"/> (on <see cref="obstructionMask"/>), the hit object's and its children's,
/// are drawn see-through at <see cref="transparency"/>, and each gets back its own colour and
/// blending as soon as it no longer stands in the way. A bot's look hangs under its collider,
/// so a bot on the line is seen through as a whole.
/// </summary>
public sealed class CameraObstructionHandler : Behaviour
{
    private const string HitPrefix = "[Hit] Hit! ";

    // Far more blockers than any level puts on one line of sight.
    private const int MaxHits = 32;

    public Transform? player;

    /// <summary>A second point of the player to keep in sight (the feet, say), so that what hides the lower body is seen through too; none looks at <see cref="player"/> alone.</summary>
    public Transform? playerLow;

    public LayerMask obstructionMask = Physics.DefaultRaycastLayers;

    public float transparency = 0.3f;

    /// <summary>The renderers drawn see-through since the last frame.</summary>
    public readonly List<Renderer> lastObstructed = new();

    private readonly Dictionary<Renderer, (MaterialLook Look, float Alpha)> ownLooks = new();
    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    private readonly HashSet<Renderer> inTheWay = new();
    private readonly List<Renderer> hitRenderers = new();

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
        inTheWay.Clear();
        for (var i = 0; i < count; i++)
        {
            hits[i].Collider.GameObject.GetComponentsInChildren(hitRenderers);
            for (var r = 0; r < hitRenderers.Count; r++)
            {
                inTheWay.Add(hitRenderers[r]);
            }
        }

        RestoreCleared();
        for (var i = 0; i < count; i++)
        {
            SeeThrough(hits[i].Collider);
        }
    }

    protected override void OnDisable()
    {
        inTheWay.Clear();
        RestoreCleared();
    }

    /// <summary>The colliders between the camera and the player into <see cref="hits"/>; returns how many.</summary>
    private int CastToPlayer()
    {
        var count = CastTo(player, 0);
        return count + CastTo(playerLow, count);
    }

    /// <summary>The colliders between the camera and <paramref name="target"/> into <see cref="hits"/> from <paramref name="first"/> on; returns how many.</summary>
    private int CastTo(Transform? target, int first)
    {
        if (target is null)
        {
            return 0;
        }

        var origin = Transform.Position;
        var toTarget = target.Position - origin;
        var distance = toTarget.Length();
        return distance > 0f
            ? Physics.RaycastAll(origin, toTarget / distance, hits.AsSpan(first), distance, obstructionMask)
            : 0;
    }

    /// <summary>Draws see-through the renderers of <paramref name="collider"/>'s object that are not yet.</summary>
    private void SeeThrough(Collider collider)
    {
        collider.GameObject.GetComponentsInChildren(hitRenderers);
        var logged = false;
        for (var i = 0; i < hitRenderers.Count; i++)
        {
            var rend = hitRenderers[i];
            if (ownLooks.ContainsKey(rend))
            {
                continue;
            }

            if (!logged)
            {
                Log.Info(HitPrefix + collider.Name);
                logged = true;
            }

            var material = rend.Material;
            ownLooks[rend] = (MaterialLook.Of(material), material.Color.A);
            SetMaterialAlpha(rend, transparency);
            lastObstructed.Add(rend);
        }
    }

    /// <summary>Gives back their own look to the renderers no longer in the way.</summary>
    private void RestoreCleared()
    {
        for (var i = lastObstructed.Count - 1; i >= 0; i--)
        {
            var rend = lastObstructed[i];
            if (inTheWay.Contains(rend))
            {
                continue;
            }

            var (look, alpha) = ownLooks[rend];
            if (!EngineObject.IsMissing(rend))
            {
                var material = rend.Material;
                look.ApplyTo(material);
                MaterialLook.SetAlpha(material, alpha);
            }

            ownLooks.Remove(rend);
            lastObstructed.RemoveAt(i);
        }
    }
}
