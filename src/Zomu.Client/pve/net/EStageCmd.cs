namespace Zomu.Client.Pve;

/// <summary>Commands of the story copy module; 2 and 10 are not used, and the module pushes nothing.</summary>
public enum EStageCmd
{
    ENTER_FUBEN = 1,
    GET_FUBEN_INFO = 3,
    REFESH_BRANCH = 4,
    FUBEN_SWEEP = 5,
    GET_STAR_REWARD = 6,
    BUY_FUBEN_COUNTS = 7,
    RESET_FUBEN = 8,
    BUY_SWEEP_COUPON = 9,
    BUZHENG_CARD = 11,
    GET_MAIN_ALL_STAR_REWARD = 12,
}
