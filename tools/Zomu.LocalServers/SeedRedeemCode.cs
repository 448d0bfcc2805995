namespace Zomu.LocalServers;

/// <summary>A gift code of the seed and the <c>RewardCfg</c> row it pays.</summary>
public sealed record SeedRedeemCode(string Code, int RewardId);
