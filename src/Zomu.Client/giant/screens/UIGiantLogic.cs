namespace Zomu.Client.Giant;

/// <summary>
/// The giant hub's logic: its buttons open the pilot, parts, skill and attribute screens; in a fight mode its fight
/// button opens the formation once the fight is allowed, and its buy button buys a world-boss fight.
/// </summary>
public sealed class UIGiantLogic : UIBaseLogic<UIGiantPanel>
{
    /// <summary>The copy tickets a fight costs.</summary>
    public const int TicketItem = 102;

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnMainBtn = _ => OpenTeam(EBattleType.GiantMain, EPanelID.GiantMainTeam);
        p.OnCopilotBtn = _ => OpenTeam(EBattleType.GiantCopilot, EPanelID.GiantCopilotTeam);
        p.OnParts = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantPartsUp);
        p.OnSkillBtn = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantSkills);
        p.OnInfoBtn = row => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantAttribute, new PanelData(GiantRowId(row)));
        p.OnFightBtn = _ => OnFight();
        p.OnBuyTimesBtn = _ => OnBuy();
        var observers = new MessageObservers()
            .On(EMessage.Giant_All_Refresh, p.RefreshData)
            .On(EMessage.WorldBoss_FightTimes, p.ShowFightTimes)
            .On(EMessage.Giant_Parts_LvUp, p.RefreshBadge);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>
    /// Why a fight may not start, as the keys of the texts the player is shown, in the order shown: no fights left,
    /// too few tickets, a giant without a pilot on either side. None when it may.
    /// </summary>
    public static List<string> FightRefusals(int fightsLeft, long tickets, int ticketsPerFight, IEnumerable<GiantRecord> giants)
    {
        var refusals = new List<string>();
        if (fightsLeft < 1) refusals.Add("ui_jjc_count_zero");
        if (tickets < ticketsPerFight) refusals.Add("ui_Power_NotEnough");
        if (!giants.All(g => g.IsHasCard)) refusals.Add("ui_jjc2_notHeroTips");
        return refusals;
    }

    public void OnFight()
    {
        if (panel is not { } p) return;
        var refusals = FightRefusals(p.LestTime, UIBagDataMgr.instance.GetItemNum(TicketItem), p.consumenumber, UIGiantDataMgr.instance.GiantVoList ?? []);
        if (refusals.Count == 0)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantWorldBossEmbattle);
            return;
        }
        foreach (var key in refusals) UIDialog.JustShowText(Language.text(key));
    }

    /// <summary>One more world-boss fight at the price of the next purchase; only the world boss sells fights.</summary>
    public void OnBuy()
    {
        if (panel is not { } p) return;
        if (UIGiantDataMgr.instance.giantEBattleType != GiantEBattleType.WorldBoss)
        {
            OutLog.LogWarning("the giant hub's buy button outside the world boss; nothing is sold");
            return;
        }
        var price = BuyCountCfgHelper.instance.GetCfg(p.buyTimes + 1)?.buyWbossum ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_jjcrank_buyFightTimes", price), UIGiantRequest.GetWordBossBuyNum, null);
    }

    /// <summary>The id of the giant table's row <paramref name="row"/> (from 1), in table order; 0 past its rows.</summary>
    public static int GiantRowId(int row) => GiantCfgHelper.instance.GetAllCfg().ElementAtOrDefault(row - 1)?.id ?? 0;

    private static void OpenTeam(EBattleType type, EPanelID screen)
    {
        UIPresetTeamMgr.instance.battleType = type;
        MessageCenter.PostMessage(EMessage.Open_View, screen);
    }
}
