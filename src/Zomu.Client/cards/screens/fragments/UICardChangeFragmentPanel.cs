namespace Zomu.Client.Cards;

/// <summary>
/// Turns universal exchange items into one card's fragments, one or up to ten at a time; the server settles the
/// cost. The counts are read from the bag at every showing and after every synthesis.
/// </summary>
public sealed class UICardChangeFragmentPanel : UIBasePanel
{
    public const int ManyAtOnce = 10;

    public UIEventListener.VoidDelegate? OnChangeOne;
    public UIEventListener.VoidDelegate? OnChangeMany;
    public UIEventListener.VoidDelegate? OnClose;
    public UICardChangeFragmentData? data;
    public GameObject? Change1Btn;
    public GameObject? Change10Btn;
    public UILabel? ChangeLabel;
    public UIBagItem? ItemFrom;
    public UIBagItem? ItemTo;
    public UILabel? PieceNum;
    public UILabel? ManyChangeBtnText;
    public UILabel? ProgressText;
    public UISprite? ProgressBar;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        ChangeLabel = gameObject.FindThenScript<UILabel>("Label");
        ItemFrom = BagItemUtil.GetBagItem(gameObject.FindCom("bianh/PART_Item_1"));
        ItemTo = BagItemUtil.GetBagItem(gameObject.FindCom("bianh/PART_Item_10"));
        PieceNum = gameObject.FindThenScript<UILabel>("bianh/PieceNum");
        ManyChangeBtnText = gameObject.FindThenScript<UILabel>("Change10Btn/Label");
        ProgressBar = gameObject.FindThenScript<UISprite>("suipian/jindu/Sprite");
        ProgressText = gameObject.FindThenScript<UILabel>("suipian/jindu/Label");
        Change1Btn = gameObject.FindCom("Change1Btn");
        Change10Btn = gameObject.FindCom("Change10Btn");
    }

    public override void AddDelegate()
    {
        if (Change1Btn != null) MyEventListener.Get(Change1Btn).onClick = b => OnChangeOne?.Invoke(b);
        if (Change10Btn != null) MyEventListener.Get(Change10Btn).onClick = b => OnChangeMany?.Invoke(b);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = b => OnClose?.Invoke(b);
    }

    public override void InitData(PanelData? panelData)
    {
        data = panelData?.data as UICardChangeFragmentData;
        if (data == null) OutLog.LogError("fragment exchange: opened without the fragment to make; it shows nothing");
    }

    public override void OnShowPanel()
    {
        if (data?.item is not { } item) return;
        if (ChangeLabel != null) ChangeLabel.text = Language.text("UI_Change_to", item.name);
        if (item.needItem is [var exchange, ..]) ItemFrom?.UpdateItem(exchange.item, exchange.num, true);
        else ItemFrom?.UpdateItem();
        ItemTo?.UpdateItem(item.id, 1, true);
        RefreshCounts();
    }

    /// <summary>The exchange items held, the fragments held against the count wanted, and the buttons' state.</summary>
    public void RefreshCounts()
    {
        if (data?.item is not { } item) return;
        var held = ExchangeHeld;
        var own = UIBagDataMgr.instance.GetItemNum(item.id);
        if (ManyChangeBtnText != null) ManyChangeBtnText.text = Language.text("UI_Change_2", ManyLabel(held));
        if (ProgressText != null) ProgressText.text = TextUtil.GetProgressText(own, data.maxNum, false);
        if (ProgressBar != null) ProgressBar.fillAmount = data.maxNum > 0 ? Math.Clamp((float)own / data.maxNum, 0f, 1f) : 1f;
        if (PieceNum != null) PieceNum.text = Language.text("UI_cards_ChangeP2", held);
        foreach (var button in new[] { Change1Btn, Change10Btn })
        {
            if (held > 0) ColorUtil.Colour(button);
            else ColorUtil.Gray(button, true);
        }
    }

    /// <summary>The exchange items the player holds.</summary>
    public int ExchangeHeld => data?.item is { needItem: [var exchange, ..] } ? UIBagDataMgr.instance.GetItemNum(exchange.item) : 0;

    /// <summary>What the many-button offers for a held count: ten at most, and one when none is held.</summary>
    public static int ManyLabel(int held) => held >= ManyAtOnce ? ManyAtOnce : Math.Max(1, held);

    /// <summary>What the many-button sends for a held count: ten at most, else all that is held.</summary>
    public static int ManyCount(int held) => held > ManyAtOnce - 1 ? ManyAtOnce : held;

    public override void OnHidePanel()
    {
        base.OnHidePanel();
        ItemFrom?.Dispose();
        ItemTo?.Dispose();
    }
}
