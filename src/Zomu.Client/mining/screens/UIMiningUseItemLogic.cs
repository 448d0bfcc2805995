namespace Zomu.Client.Pve;

/// <summary>
/// The reset panel's logic. The reset item goes first; without it the diamonds are checked. The purchase is
/// recorded from the reset's success reply, not here.
/// </summary>
public sealed class UIMiningUseItemLogic : UIBaseLogic<UIMiningUseItemPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close();
        p.OnCancel = _ => Close();
        p.OnSubmit = _ => Submit();
    }

    public static void Submit()
    {
        Close();
        var hasItem = UIBagUtil.ItemCount(WorldRule.mining_reset_cost_item) > 0;
        if (!hasItem && !UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, WorldRule.mining_reset_cost_diamond)) return;
        UIMiningRequest.ResetMining();
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mining_UseItem);
}
