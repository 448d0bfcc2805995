namespace Zomu.Client.Battle.Session;

/// <summary>The cards of one wave.</summary>
public class BattleWaveCardRecord
{
    public List<BattleCardRecord> cardSVos = new();
}
