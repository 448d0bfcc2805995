namespace Zomu.Client.Battle.Rules;

/// <summary>The winner of a battle.</summary>
public class HBattleResultInfo
{
    public EBattleWinner winner;

    public HBattleResultInfo(EBattleWinner winner)
    {
        this.winner = winner;
    }
}
