namespace Zomu.Client.Items;

/// <summary>
/// The synthesis dialog of a recipe: its name and icon, and the count to make between 0 and what the first material
/// held allows. Confirm is greyed at 0, so nothing is asked for nothing.
/// </summary>
public sealed class UISynthesisPanel : UIBagCountPanel
{
    /// <summary>Part of the shared view; this dialog shows no price.</summary>
    public UILabel? UnivalentLabel;

    /// <summary>The most that can be made now.</summary>
    public int goodsNum;

    private GameObject? _confirm;
    private int sellValue;

    public ItemCfg? cfg { get; set; }

    /// <summary>The count chosen: at least 0 and at most <see cref="goodsNum"/>.</summary>
    public int SellValue
    {
        get => sellValue;
        set
        {
            goodsNum = MaxMakeable(cfg);
            sellValue = Math.Max(0, value > goodsNum ? goodsNum : value);
            if (ThisNum != null) ThisNum.text = TextUtil.GetProgressText(sellValue, goodsNum, false);
            if (_confirm == null) return;
            if (sellValue > 0) ColorUtil.Colour(_confirm);
            else ColorUtil.Gray(_confirm, true);
        }
    }

    /// <summary>What the first material held makes; later materials and the gold are the server's to check.</summary>
    public static int MaxMakeable(ItemCfg? recipe)
    {
        if (recipe == null || recipe.needItem.Count == 0) return 0;
        var first = recipe.needItem[0];
        return first.num == 0 ? 0 : UIBagDataMgr.instance.GetItemNum(first.item) / first.num;
    }

    public override void OnBindPanelElements()
    {
        base.OnBindPanelElements();
        _confirm = gameObject.FindCom("ConfirmBtn");
    }

    public override void InitData(PanelData? data)
    {
        cfg = data?.data as ItemCfg;
        if (cfg == null) OutLog.LogError("the synthesis dialog was opened with " + (data?.data?.GetType().Name ?? "no data") + "; it makes nothing", Environment.StackTrace);
        Univalent?.SetActive(false);
        ShowItem(cfg);
        SellValue = 1;
    }
}
