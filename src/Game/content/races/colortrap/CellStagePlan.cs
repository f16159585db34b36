namespace Game.Content.Races.ColorTrap;

/// <summary>
/// One colour-trap stage: a floor of <see cref="Columns"/> x <see cref="Rows"/> cells
/// <see cref="CellSize"/> metres apart in the first <see cref="Colours"/> colours, cycles of
/// <see cref="RunSeconds"/> to run and <see cref="StopSeconds"/> of drop, <see cref="Coins"/>
/// coins a cycle, and the way on after <see cref="CyclesToOpen"/> cycles survived on the floor.
/// </summary>
public sealed record CellStagePlan(int Columns, int Rows, float CellSize, int Colours, int RunSeconds, int StopSeconds = 3, int CyclesToOpen = 3, int Coins = 4)
{
    public int CellCount => Columns * Rows;

    public float Width => Columns * CellSize;

    public float Length => Rows * CellSize;
}
