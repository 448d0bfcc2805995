namespace Zomu.Client.Arena;

/// <summary>The choose-car screen's logic: picking a car type for the convoy team screen, and buying a convoy.</summary>
public sealed class UIEscortChooseCarLogic : UIBaseLogic<UIEscortChooseCarPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnChoose = Choose;
        p.OnBuyEscort = _ => BuyEscort();
        var observers = new MessageObservers().On(EMessage.Escort_BuyEscortCount, p.RefreshEscortNum);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>Records the car type and opens the convoy team screen, whose start sends the convoy.</summary>
    public static void Choose(EscortCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if ((UIEscortDataMgr.instance.escortInfo?.escortNum ?? 0) < 1)
        {
            UIDialog.Show("ui_escort_cantEscort");
            return;
        }
        if (row.needDiamond != 0)
        {
            if (row.needDiamond <= 0 || !UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, row.needDiamond)) return;
        }
        UIEscortDataMgr.instance.CurrentChoose = row;
        UIPresetTeamMgr.instance.battleType = EBattleType.Escort;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EscortPresetTeam);
    }

    /// <summary>Offers one more convoy at the next purchase's price, unless the own convoys already fill the VIP limit.</summary>
    public static void BuyEscort()
    {
        var price = UIEscortChooseCarPanel.NextEscortPrice();
        var own = UIEscortDataMgr.instance.escortInfo?.myEscortList.Count ?? 0;
        if (own >= UIEscortChooseCarPanel.EscortLimit())
        {
            NetResultCode.TipResult(EResultCode.error_convoy_team_is_max);
            return;
        }
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_escort_buyEscort", price), UIEscortRequest.BuyEscortNum, null);
    }
}
