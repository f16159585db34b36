using Engine.Core;
using Game.Bots;

namespace Game.Modes;

/// <summary>What the bots need of one stage: where they appear and the waypoints they walk.</summary>
public sealed class CheckpointData
{
    /// <summary>The object whose top surface is the stage's bot spawn area.</summary>
    public GameObject? area;

    /// <summary>The stage's waypoint graph, a fresh list for this hand-over.</summary>
    public List<BotsController.Point> points = [];
}
