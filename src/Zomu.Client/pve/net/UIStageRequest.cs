using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;

namespace Zomu.Client.Pve;

/// <summary>Senders of the story copy module; each shows the wait spinner first.</summary>
public static class UIStageRequest
{
    public static void GetCopyInfo() => Send(EStageCmd.GET_FUBEN_INFO, null, false);

    /// <summary>Asks to enter the stage <paramref name="levelId"/> in the battle mode <paramref name="type"/>.</summary>
    public static void EnterCopy(int levelId, EBattleType type) =>
        Send(EStageCmd.ENTER_FUBEN, new UIStageRecords.EnterStageArgs { levelId = levelId, isSweep = false, type = (int)type }, false);

    /// <summary>Asks the server to refresh the branch stages; no screen offers it, the branch counts come by the copy state.</summary>
    public static void RefreshBranch() => Send(EStageCmd.REFESH_BRANCH, null, false);

    public static void StageSweep(int levelId, int type, int times) =>
        Send(EStageCmd.FUBEN_SWEEP, new UIStageRecords.StageSweepArgs { type = type, levelId = levelId, times = times }, false);

    /// <summary>A chapter chest: <paramref name="index"/> 1 or 2 of <paramref name="chapter"/>; the reply marks it from the body sent.</summary>
    public static void GetStarReward(int index, int chapter) =>
        Send(EStageCmd.GET_STAR_REWARD, new UIStageRecords.GetStarRewardArgs { level = chapter, rewardIndex = index }, true);

    /// <summary>An all-star reward of the current round.</summary>
    public static void GetStarReward(int id) => Send(EStageCmd.GET_MAIN_ALL_STAR_REWARD, new UIStageRecords.AllStarRewardArgs { id = id }, false);

    public static void BuyCopy() => Send(EStageCmd.BUY_FUBEN_COUNTS, null, false);

    public static void Reset(int id) => Send(EStageCmd.RESET_FUBEN, new UIStageRecords.ResetStageArgs { stageId = id }, true);

    public static void BuyClearCard(int num) => Send(EStageCmd.BUY_SWEEP_COUPON, new UIStageRecords.BuyCouponArgs { buyNum = num }, true);

    /// <summary>Stores the formation of the next copy battle on the server.</summary>
    public static void FormationCard() =>
        Send(EStageCmd.BUZHENG_CARD, new UIArenaRecords.SetFormationArgs { cardPoslist = UIPresetTeamMgr.instance.FormationToSend() }, false);

    private static void Send(EStageCmd cmd, object? body, bool isReturnClientData)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Copy, (int)cmd, body, isReturnClientData);
    }
}
