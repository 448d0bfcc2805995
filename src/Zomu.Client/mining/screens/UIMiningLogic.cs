namespace Zomu.Client.Pve;

/// <summary>The mining screen's logic: its buttons, and the mining events it follows while shown.</summary>
public sealed class UIMiningLogic : UIBaseLogic<UIMiningPanel>
{
    public const string RuleKeys = "UI_KqRule_Title|UI_kuangquRule";

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnTips = _ =>
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(RuleKeys));
            p.ShowRulePanel();
        };
        p.OnAdd = _ => BuyStamina();
        p.OnBoom = _ => p.BoomSelect = !p.BoomSelect;
        p.OnBoss = _ =>
        {
            var bosses = UIMiningDataMgr.instance.bossList;
            if (bosses.Count > 0) p.LockToItem(bosses[0].index);
        };
        p.OnProject = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_Project);
        p.OnReset = _ =>
        {
            if (p.OnDiggingIndex != -1) UIDialog.Show("ui_mining_onMining");
            else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Mining_UseItem);
        };
        var observers = new MessageObservers()
            .On<int, long>(EMessage.Mining, (index, _) => OnMiningSuccess(p, index))
            .On(EMessage.Mining_Cancel, () => p.OnDiggingIndex = -1)
            .On<int, List<MiningElementRecord>>(EMessage.Mining_GetReward, (index, added) => OnGetMiningReward(p, index, added))
            .On<int, List<MiningElementRecord>>(EMessage.Mining_AttackBoss, (index, added) => OnAttackBossSuccess(p, index, added))
            .On(EMessage.Power_Refresh, p.UpdatePower)
            .On(EMessage.Mining_Reset, p.RefreshMining)
            .On(EMessage.Bag_List_Refresh, p.UpdateAllNum)
            .On<bool>(EMessage.RedPoint_Mining, p.SetProjectMark);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>Offers mining stamina at the price of the next purchase; the server checks the diamonds.</summary>
    public static void BuyStamina()
    {
        var price = BuyCountCfgHelper.instance.BuyMinniToNextCount(UIMiningDataMgr.instance.MiningNum);
        UIDialog.ShowTwoBtn(Language.text("ui_mining_buyPowerTips", price, WorldRule.mining_buyPower_get_num), "ui_yes", "ui_no", UIMiningRequest.BuyPower, null, 0, false);
    }

    /// <summary>
    /// A dig or a bomb use was accepted. The cell keeps the reply's finish time: a dig counts down to it, and a bomb
    /// that finished a shown dig has ended it already, so its reward is asked for at once.
    /// </summary>
    public static void OnMiningSuccess(UIMiningPanel p, int index)
    {
        var isBoom = p.OnDiggingIndex != -1 || p.BoomSelect;
        p.OnDiggingIndex = index;
        p.UpdateAllNum();
        p.CreateFX(isBoom);
    }

    public static void OnGetMiningReward(UIMiningPanel p, int index, List<MiningElementRecord>? addItems)
    {
        p.SetItemIsGet(index);
        if (addItems is { Count: > 0 })
        {
            p.diggingsView?.UpdateData(addItems);
            p.LockToItem(index);
        }
        p.OnDiggingIndex = -1;
    }

    public static void OnAttackBossSuccess(UIMiningPanel p, int miningIndex, List<MiningElementRecord>? addItems)
    {
        p.SetItemIsGet(miningIndex);
        p.UpdateAllNum();
        if (addItems is { Count: > 0 }) p.diggingsView?.UpdateData(addItems);
    }
}
