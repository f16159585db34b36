using Engine.Core;

namespace Game.Core;

/// <summary>Quits the application when the back action (Escape, the pad's east button, or what the player bound) is pressed.</summary>
public sealed class Quit : Behaviour
{
    protected override void Update()
    {
        if (GameActions.WasPressed(GameAction.Back))
        {
            Application.Quit();
        }
    }
}
