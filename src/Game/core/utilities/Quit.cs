using Engine.Core;
using Engine.Input;

namespace Game.Core;

/// <summary>Quits the application when the back key is pressed.</summary>
public sealed class Quit : Behaviour
{
    protected override void Update()
    {
        if (GameInput.BackPressed)
        {
            Application.Quit();
        }
    }
}
