namespace Zomu.Client.Activities;

/// <summary>Commands of the battle pass module: the state, the two claims, and the server's pushes from 10001.</summary>
public enum EBattlePassCmd
{
    Get_WarMakesInfo = 1,
    Get_Reward_One = 2,
    Get_Reward_All = 3,
    Send_Task_Change = 10001,
    Send_Task_jinduChange = 10002,
}
