namespace Game.Platform;

/// <summary>A handle of the secondary analytics service, given once its dependencies are resolved.</summary>
public sealed record SecondaryAnalyticsApp(string Name);
