namespace Zomu.LocalServers.Game;

/// <summary>One granted card of a reward.</summary>
public sealed class BattleRewardCardRecord
{
    public int cardBaseId;
    public int star;
    public int Addition;
    public int index;
}
