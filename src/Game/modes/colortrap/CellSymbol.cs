namespace Game.Modes.ColorTrap;

/// <summary>The mark every colour of the colour trap carries on its cells and on the HUD, so a player who does not tell the colours apart still tells the cells apart.</summary>
public enum CellSymbol
{
    Circle,
    Triangle,
    Square,
    Star,
    Diamond,
    Cross,
}
