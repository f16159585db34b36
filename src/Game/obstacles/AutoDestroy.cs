using Engine.Core;

namespace Game.Obstacles;

/// <summary>A marker for level building only: its object is gone as soon as the level runs.</summary>
public sealed class AutoDestroy : Behaviour
{
    protected override void Start() => Destroy(GameObject);
}
