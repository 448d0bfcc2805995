namespace Zomu.Client.Battle.Session;

/// <summary>The cards of one wave.</summary>
public class BattleWageCardVo
{
    public List<BattleCardVo> cardSVos = new();
}
