namespace Zomu.Client.Pve;

/// <summary>
/// What a click on a field cell does, decided in a fixed order: a cell without record or mined, then a running dig,
/// then reachability, then bomb mode, then the cell's kind.
/// </summary>
public static class MiningClickRule
{
    public static void Apply(MiningElementRecord? data, int diggingIndex, bool bombMode, Action? flashBoss)
    {
        if (data == null || data.isGet) return;
        var mgr = UIMiningDataMgr.instance;
        if (diggingIndex != -1)
        {
            if (diggingIndex != data.index) return;
            if (BombCost(data.status) == 0) UIDialog.JustShowText(Language.text("ui_mining_WaitToFinished"));
            else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_UseBomb, new PanelData(data));
            return;
        }
        if (!mgr.isNearByGet(data.index))
        {
            UIDialog.JustShowText(Language.text("ui_mining_CantGoto"));
            return;
        }
        if (bombMode)
        {
            Bomb(data);
            return;
        }
        if (IsBoss(data))
        {
            UIMiningRequest.AttackBoss(data.index);
            return;
        }
        if (IsRock(data)) return;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Power, 1 + mgr.bossList.Count)) return;
        if (mgr.bossList.Count > 0) flashBoss?.Invoke();
        UIMiningRequest.Mining(data.index, false);
    }

    public static bool IsRock(MiningElementRecord cell) => cell.status == (int)MiningStatus.Obstacle;

    public static bool IsBoss(MiningElementRecord cell) => cell.status == (int)MiningStatus.Boss;

    /// <summary>The bombs that finish a dig of this kind; 0 when bombs cannot, or the kind has no row.</summary>
    public static int BombCost(int status) => MiningDropCfgHelper.instance.GetCfg(status)?.bombCost ?? 0;

    private static void Bomb(MiningElementRecord data)
    {
        var bombs = UIBagUtil.GetBombNum();
        if (bombs <= 0)
        {
            UIDialog.JustShowText(Language.text("ui_mining_BombNotEnough"));
            return;
        }
        if (!IsRock(data) && !IsBoss(data))
        {
            UIDialog.JustShowText(Language.text("ui_mining_CantBoomTips"));
            return;
        }
        if (IsRock(data))
        {
            UIMiningRequest.Mining(data.index, true);
            return;
        }
        if (UIMiningUtil.ExplodeCost(UIMiningDataMgr.instance.nextBossLv) is not { } cost) return;
        if (bombs < cost)
        {
            UIDialog.JustShowText(Language.text("ui_mining_BombNotEnough"));
            return;
        }
        var index = data.index;
        UIDialog.ShowTwoBtn(Language.text("ui_mining_BombBossTips", cost), "ui_yes", "ui_no", () => UIMiningRequest.BombBoss(index), null, 0, false);
    }
}
