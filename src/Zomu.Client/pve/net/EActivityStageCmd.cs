namespace Zomu.Client.Pve;

/// <summary>Commands of the activity copy module.</summary>
public enum EActivityStageCmd
{
    ACTIVITY_FUBEN_INFO = 1,
    BATTLE_FUBEN = 2,
    BUY_FUBEN_COUNTS = 3,
    SAVE_POS_CARD = 4,
    SWEEP_AWAY_LEVEL = 5,
    SWEEP_LEVEL = 6,
    PUSH_PASS_FUBEN = 10001,
}
