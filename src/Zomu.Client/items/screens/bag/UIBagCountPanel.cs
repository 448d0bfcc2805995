namespace Zomu.Client.Items;

/// <summary>
/// What the bag's two count dialogs share, one view for both: the item's name and icon, the count line with its
/// minus, plus and all buttons, the unit-price row, confirm and close. The logics fill the click actions.
/// </summary>
public abstract class UIBagCountPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnConfirm;
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnReduce;
    public UIEventListener.VoidDelegate? OnAdd;
    public UIEventListener.VoidDelegate? OnAll;
    public UILabel? ItemName;
    public UITexture? Icon;
    public UILabel? ThisNum;
    public UILabel? Gold;
    public GameObject? Univalent;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ItemName = gameObject.FindThenScript<UILabel>("ItemName");
        Icon = gameObject.FindThenScript<UITexture>("IconBJ/Icon");
        ThisNum = gameObject.FindThenScript<UILabel>("SetNum/ThisNum");
        Gold = gameObject.FindThenScript<UILabel>("SetNum/Univalent/Gold");
        Univalent = gameObject.FindCom("SetNum/Univalent");
    }

    public override void AddDelegate()
    {
        On("ConfirmBtn", OnConfirm);
        On("CloseBtn", OnClose);
        On("SetNum/RedBtn", OnReduce);
        On("SetNum/AddBtn", OnAdd);
        On("SetNum/AllBtn", OnAll);
    }

    /// <summary>The icon is let go with the dialog.</summary>
    public override void OnHidePanel()
    {
        if (Icon != null) Icon.mainTexture = null;
    }

    /// <summary>Name, icon and unit price of the item shown.</summary>
    protected void ShowItem(ItemCfg? row)
    {
        if (ItemName != null) ItemName.text = row?.name ?? string.Empty;
        if (Icon != null) Icon.mainTexture = row == null || row.icon.Length == 0 ? null : AssetMgr.LoadIcon(row.icon);
        if (Gold != null) Gold.text = (row?.price ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void On(string path, UIEventListener.VoidDelegate? click)
    {
        if (click != null && gameObject.FindCom(path) is { } button) MyEventListener.Get(button).onClick = click;
    }
}
