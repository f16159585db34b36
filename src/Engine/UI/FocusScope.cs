using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Tells the focus ring about a screen: the control it starts on, the button the back key
/// presses, whether it is modal (while it holds a usable control nothing outside it takes
/// focus: a dialog, a full-screen ad) or whether nothing under it takes focus at all (a race's
/// HUD, whose keys steer the player). Put it on the screen's root object; without one, every
/// usable control of the canvases takes part and the largest is where focus starts.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The screen's main control (a <see cref="Button"/> or a <see cref="Slider"/>), where focus starts.</summary>
    public UiBehaviour? MainControl { get; set; }

    /// <summary>Pressed by the back key (Escape, the gamepad's east button) while the screen is shown.</summary>
    public Button? BackButton { get; set; }

    public bool Modal { get; set; }

    /// <summary>False keeps focus off everything under this object.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The scope on <paramref name="gameObject"/>, added if it has none yet.</summary>
    public static FocusScope On(GameObject gameObject) => gameObject.GetComponent<FocusScope>() ?? gameObject.AddComponent<FocusScope>();
}
