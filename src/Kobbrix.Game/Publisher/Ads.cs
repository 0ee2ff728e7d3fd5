namespace Kobbrix.Game;

/// <summary>What the manager remembers of a prepared ad unit.</summary>
public sealed record Ads(int param, InitAdType adType, string openId);
