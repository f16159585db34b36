using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Keeps its object on the line between two points, a share of the way along and raised a little.</summary>
public sealed class PlaceBetweenPoints : Behaviour
{
    public Transform? pointA;

    public Transform? pointB;

    /// <summary>0 at A, 1 at B; clamped to that range.</summary>
    public float normalizedDistance = 0.5f;

    /// <summary>Metres above the line.</summary>
    public float yOffset;

    protected override void Update()
    {
        if (IsMissing(pointA) || IsMissing(pointB))
        {
            return;
        }

        var a = pointA!.Position;
        Transform.Position = a + ((pointB!.Position - a) * Math.Clamp(normalizedDistance, 0f, 1f)) + (Vector3.UnitY * yOffset);
    }
}
