namespace Zomu.Client.Battle.Rules;

/// <summary>Who won a battle; Node is nobody.</summary>
public enum EBattleWinner
{
    Node = 0,
    Our = 1,
    Eneymy = 2,
}
