using System.Numerics;
using EventBusSystem;

namespace Game.Modes.ColorTrap;

/// <summary>What the colour-trap bots are told of the current stage.</summary>
public interface IColorTrapBotHandler : IGlobalSubscriber
{
    /// <summary>A cycle starts; <paramref name="possiblePoints"/> are the world positions of the target-coloured cells.</summary>
    void OnChooseRandomPoint(List<Vector3> possiblePoints);

    /// <summary>The floor drops.</summary>
    void OnFade();
}
