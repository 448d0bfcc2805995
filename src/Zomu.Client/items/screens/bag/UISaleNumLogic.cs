using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The quantity dialog's logic: the count buttons, and the use or sale request of the count chosen. The dialog stays
/// until the reply: a use or sale that took place closes it, as does a refused use (its reply says so).
/// </summary>
public sealed class UISaleNumLogic : UIBaseLogic<UISaleNumView>
{
    public const string LimitToast = "UI_BagItem使用最大量";

    private readonly Handler _closeOnSuccess;

    public UISaleNumLogic()
    {
        _closeOnSuccess = Close;
    }

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        base.Show(id, data, repeatShow);
        // kept after hiding: the same handler is added once however often the dialog opens
        MessageCenter.AddMessage(EMessage.Bag_Item_Use_Success, _closeOnSuccess);
        MessageCenter.AddMessage(EMessage.Bag_Item_Sell_Success, _closeOnSuccess);
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnReduce = _ => p.SellValue--;
        p.OnAdd = _ => Add(p);
        p.OnAll = _ => p.SellValue = Math.Min(p.vo?.goodsNum ?? 0, WorldRule.Bag_MaxUseName);
        p.OnClose = _ => Close();
        p.OnConfirm = _ => Confirm(p);
    }

    private static void Add(UISaleNumView p)
    {
        if (p.SellValue < WorldRule.Bag_MaxUseName) p.SellValue++;
        else UIDialog.JustShowText(Language.text(LimitToast, WorldRule.Bag_MaxUseName));
    }

    private static void Confirm(UISaleNumView p)
    {
        if (p.vo is not { } goods) return;
        if (p.sendType == SendType.Sell)
        {
            UIBagRequest.SellItem(goods.baseId, p.SellValue);
            return;
        }
        if (goods.Cfg is { canUse: 2 } box)
        {
            // a box is opened by choosing one of its rewards first
            UIBagItemTips.ShowChooseOne(box, p.SellValue);
            p.Hide();
            return;
        }
        UIBagRequest.UseItem(goods.baseId, p.SellValue);
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SaleNum);
}
