namespace Zomu.Client.Items;

/// <summary>
/// The quantity dialog of a bag entry: its name and icon, the count to use or sell between 1 and what is held
/// (at most the rules' limit a go), and for a sale the unit price.
/// </summary>
public sealed class UISaleNumView : UIBagCountPanel
{
    private SendType _sendType;
    private int sellValue = 1;

    public SendType sendType
    {
        get => _sendType;
        set
        {
            _sendType = value;
            Univalent?.SetActive(value == SendType.Sell);
        }
    }

    public GoodsRecord? vo { get; set; }

    /// <summary>The count chosen: at least 1 and at most what is held.</summary>
    public int SellValue
    {
        get => sellValue;
        set
        {
            var held = vo?.goodsNum ?? 0;
            sellValue = Math.Max(1, value > held ? held : value);
            if (ThisNum != null) ThisNum.text = TextUtil.GetProgressText(sellValue, held, false);
        }
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is not QuantityDialogRecord { goods: { } goods } value)
        {
            OutLog.LogError("the quantity dialog was opened with " + (data?.data?.GetType().Name ?? "no data") + "; it shows nothing", Environment.StackTrace);
            vo = null;
            return;
        }
        sendType = value.type;
        vo = goods;
        ShowItem(goods.Cfg);
        SellValue = 1;
    }
}
