namespace Zomu.Client.Battle.Rules;

/// <summary>Fixed bounds of battle rules.</summary>
public static class BattleRule
{
    public const int BATTLE_MAX_ROUND = 30;

    /// <summary>The largest distance, inclusive, that nearest-cell searches walk.</summary>
    public const int NODE_MAX = 32;
}
