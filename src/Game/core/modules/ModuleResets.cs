namespace VentraCore;

/// <summary>
/// Forgets every module singleton, so a test can boot the game again in the same process.
/// Each module class registers its reset the first time it is used.
/// </summary>
internal static class ModuleResets
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset) => Resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset();
        }

        Module.commonInitTime = 0;
    }
}
