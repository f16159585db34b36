namespace Game.Tests.Support;

/// <summary>
/// Tests that boot the game share its process-wide state (bus, module singletons), so they run
/// one at a time, apart from every other collection, each from a reset.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameProcessCollection
{
    public const string Name = "Game process";
}
