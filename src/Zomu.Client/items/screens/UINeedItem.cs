namespace Zomu.Client.Items;

/// <summary>One material a recipe or a growth needs: its icon and the held and needed counts, red while short.</summary>
public sealed class UINeedItem : IDispose
{
    public readonly GameObject go;
    public readonly UITexture? ItemIcon;
    public readonly UILabel? Num;
    public readonly bool isPiece;
    public ItemData? data;
    public ItemCfg? Cfg;
    public UIBagItemDetailsData? detailsData;

    public UINeedItem(GameObject go, bool isPiece)
    {
        this.go = go;
        this.isPiece = isPiece;
        ItemIcon = go.FindThenScript<UITexture>("ItemIcon");
        Num = go.FindThenScript<UILabel>("Num/Label");
        MyEventListener.Get(go).onClick = OnClick;
    }

    /// <summary>Shows a material; none shows the empty cell, "0/0".</summary>
    public void UpdateData(ItemData? data)
    {
        go.SetActive(true);
        this.data = data;
        if (data == null)
        {
            Cfg = null;
            if (ItemIcon != null) ItemIcon.mainTexture = null;
            if (Num != null) Num.text = "0/0";
            return;
        }
        Cfg = ItemCfgHelper.instance.GetCfg(data.item);
        if (ItemIcon != null) ItemIcon.mainTexture = Cfg == null || Cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(Cfg.icon);
        RefreshData();
    }

    /// <summary>The held count again, red while it is short of the need.</summary>
    public void RefreshData()
    {
        if (data == null || Num == null) return;
        var held = UIBagDataMgr.instance.GetItemNum(data.item);
        Num.text = TextUtil.GetProgressText(held, data.num, held < data.num);
    }

    public void Dispose()
    {
        if (ItemIcon != null) ItemIcon.mainTexture = null;
    }

    /// <summary>The material's details beside the cell.</summary>
    private void OnClick(GameObject target)
    {
        if (Cfg == null) return;
        var at = target.transform.UIPosition();
        var position = new System.Numerics.Vector2(at.X, at.Y);
        detailsData ??= new UIBagItemDetailsData(Cfg, position, System.Numerics.Vector2.Zero);
        detailsData.ItemCfg = Cfg;
        detailsData.CardCfg = null;
        detailsData.position = position;
        if (Cfg.canUse == 2) UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(Cfg, 0), null);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(detailsData));
    }
}
