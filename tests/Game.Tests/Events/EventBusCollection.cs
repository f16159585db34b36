namespace Game.Tests.Events;

/// <summary>
/// The bus is static: its tests run one at a time and apart from every other collection, so a
/// reset or a subscription here never meets another test's dispatch.
/// </summary>
[CollectionDefinition("EventBus", DisableParallelization = true)]
public sealed class EventBusCollection
{
}
