namespace Zomu.Client.Battle.Rules;

/// <summary>The winner of a battle.</summary>
public class BattleResultInfo
{
    public EBattleWinner winner;

    public BattleResultInfo(EBattleWinner winner)
    {
        this.winner = winner;
    }
}
