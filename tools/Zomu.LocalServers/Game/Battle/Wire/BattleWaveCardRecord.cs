namespace Zomu.LocalServers.Game;

/// <summary>The cards of one wave of a side.</summary>
public sealed class BattleWaveCardRecord
{
    public List<BattleCardRecord> cardSVos = new();
}
