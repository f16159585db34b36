namespace Game.Platform;

/// <summary>What the ad network reports about one shown ad: who served it, where, and what it earned.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string Placement, double Revenue, string AdFormat);
