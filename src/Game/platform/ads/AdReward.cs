namespace Game.Platform;

/// <summary>What a rewarded video granted, as the ad network's dashboard configures it.</summary>
public sealed record AdReward(string Label, int Amount);
