using Engine.Core;
using Game.Bots;

namespace Game.Content.Races.Generated;

/// <summary>
/// Keeps a piece's waypoint areas lying along the piece when the track generator turns it: an
/// area is measured on the world's axes, so on a piece turned a quarter its width across the
/// track and its depth along it change places.
/// </summary>
internal sealed class TurnedRouteAreas : Behaviour
{
    protected override void Awake()
    {
        var forward = Transform.Forward;
        if (MathF.Abs(forward.X) <= MathF.Abs(forward.Z) || GetComponent<BotsController>() is not { } graph)
        {
            return;
        }

        var points = graph.points;
        for (var i = 0; i < points.Count; i++)
        {
            var size = points[i].size;
            points[i].size = size with { X = size.Z, Z = size.X };
        }
    }
}
