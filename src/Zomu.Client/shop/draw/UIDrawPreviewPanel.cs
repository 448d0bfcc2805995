using System.Numerics;

namespace Zomu.Client.Shop;

/// <summary>
/// The whole outcome of a skipped draw at once: every item (the pieces of converted cards among them), then every card
/// that stays a card, and one text row per converted card. Draw ten again, or a tap on the background back to the hub.
/// </summary>
public sealed class UIDrawPreviewPanel : UIBasePanel
{
    public const string CellView = "UI_Bag/PART_Item";

    public UIItemGrid<UIBagItem>? grid;
    public List<previewItemData> preivedata = new();
    public DrawTextRows? textRows;
    public GameObject? againBtn;
    public UITexture? againCost;
    public UILabel? againLabel;
    public GameObject? background;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Panel/GETAnchor") is { } anchor)
        {
            grid = new UIItemGrid<UIBagItem>(anchor, CellView, gameObject.FindThenScript<UIScrollView>("Panel"), this);
            grid.SetInitArgs([new BagItemOptions(null, 1f, true, false, false, null, true, Vector2.Zero)]);
        }
        textRows = new DrawTextRows(gameObject.FindCom("TextGrid/GETAnchor"));
        againBtn = gameObject.FindCom("10AgainBtn");
        againCost = gameObject.FindThenScript<UITexture>("10AgainBtn/costIcon");
        againLabel = gameObject.FindThenScript<UILabel>("10AgainBtn/Label1");
        background = gameObject.FindCom("Guild_Chouka_BJTexture");
    }

    public override void AddDelegate()
    {
        if (againBtn != null) MyEventListener.Get(againBtn).onClick = _ => OnAgain();
        if (background != null) MyEventListener.Get(background).onClick = _ => OnBackground();
    }

    public override void OnShowPanel()
    {
        var drawn = UIDrawResultData.instance;
        preivedata = drawn.BackPreviewData();
        textRows?.Show(drawn.StrList);
        drawn.StrList.Clear();
        grid?.UpdateList(preivedata.ConvertAll(e => (object?)new UIBagItemData(e)), true);
        if (againCost != null) againCost.mainTexture = UIDrawResultPanel.TicketIcon(drawn.HuoDongID);
        if (againLabel != null) againLabel.text = Language.text(UIDrawResultPanel.AgainKey);
    }

    /// <summary>Draw ten again: with ten tickets the draw goes out and the preview closes; else the pool tasks.</summary>
    public void OnAgain()
    {
        if (UIDrawResultPanel.DrawAgain(UIDrawResultData.instance.HuoDongID, null)) MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChoukaPreview);
    }

    public void OnBackground()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChoukaPreview);
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
    }

    public override void OnHidePanel()
    {
        grid?.Dispose();
        preivedata = new List<previewItemData>();
        textRows?.HideAll();
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        textRows?.Destroy();
        base.PanelWillDestroy();
    }
}
