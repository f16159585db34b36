using Engine.Core;

namespace Game.Core;

/// <summary>Keeps its object through every later scene change.</summary>
public sealed class DontDesntroyInit : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad();
}
