namespace Zomu.Client.Activities;

/// <summary>
/// A limited-time offer: its descriptions, title and background, up to three cards and three items of its drop group,
/// its time left counted down while shown, and its buy button. The offer ends only by the server's word (the push
/// that it is gone closes the panel); a countdown that runs out closes the panel but leaves the offer listed.
/// </summary>
public sealed class UIActivityDiscountPanel : UIBasePanel
{
    public const int Cells = 3;

    public UIActivityRecords.RandomActivityInfoReply? NewRandpmAct;
    public RandomActivityCfg? curData;
    public int diff;
    public readonly List<UIBagItem> bagItems = new();
    public readonly List<PartCardItem> cardItems = new();
    public readonly List<GameObject> cardObjects = new();
    public UILabel? des1Label;
    public UILabel? des2Label;
    public UILabel? TitleLabel;
    public UILabel? DeleteTime;
    public UITexture? BjTexture;
    public UIGrid? grid;
    public GameObject? BuyBtn;
    public UIEventListener.VoidDelegate? OnBuy;
    public UIEventListener.VoidDelegate? OnClose;
    public CardItemClick? OnCard;

    private readonly Handler _tick;

    public UIActivityDiscountPanel() => _tick = TSetDigging;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        des1Label = gameObject.FindThenScript<UILabel>("towLabel/des1Label");
        des2Label = gameObject.FindThenScript<UILabel>("towLabel/des2Label");
        TitleLabel = gameObject.FindThenScript<UILabel>("Title/Label");
        BjTexture = gameObject.FindThenScript<UITexture>("BJ/Texture");
        DeleteTime = gameObject.FindThenScript<UILabel>("DeleteTime/Label");
        grid = gameObject.FindThenScript<UIGrid>("Panel/Grid");
        for (var i = 0; i < Cells; i++)
        {
            if (gameObject.FindCom("Panel/Grid/PART_Item" + i) is { } item) bagItems.Add(new UIBagItem(item));
            if (gameObject.FindCom("Panel/Grid/PART_Card" + i) is { } card)
            {
                cardItems.Add(new PartCardItem(card));
                cardObjects.Add(card);
            }
        }
        BuyBtn = gameObject.FindCom("BuyBtn");
        if (BuyBtn != null) MyEventListener.Get(BuyBtn).onClick = go => OnBuy?.Invoke(go);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void InitData(PanelData? data) => NewRandpmAct = data?.data as UIActivityRecords.RandomActivityInfoReply;

    public override void OnShowPanel()
    {
        if (NewRandpmAct is not { } offer)
        {
            OutLog.LogWatch("the offer panel was opened without an offer; it closes");
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.DiscountActivity);
            return;
        }
        curData = RandomActivityCfgHelper.instance.GetCfg(offer.currRandomActivityId);
        if (curData == null)
        {
            // an offer the table does not know has nothing to show or sell: the panel goes rather than stand empty
            OutLog.LogError("offer " + offer.currRandomActivityId + " has no RandomActivityCfg row; its panel closes", Environment.StackTrace);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.DiscountActivity);
            return;
        }
        LabelText.SetText(des1Label, Language.text(curData.des1));
        TimerManager.instance.RemoveHandler(_tick);
        diff = TimerUtils.timeDifferenceInt(offer.remainingTime);
        // the line about the offer's length is said from the time it has left, so it agrees with the countdown beside it
        LabelText.SetText(des2Label, diff < 1 ? Language.text(OverKey) : Language.text(curData.des2, TimeLeftWords(diff)));
        LabelText.SetText(TitleLabel, Language.text(curData.title));
        if (curData.bigTexture.Length > 0 && BjTexture != null) BjTexture.mainTexture = AssetMgr.LoadTexture(curData.bigTexture);
        if (diff < 1)
        {
            LabelText.SetText(DeleteTime, TimerUtils.toTimeString(0));
            UIActivityDataMgr.instance.RandomActivityOpen = false;
        }
        else
        {
            LabelText.SetText(DeleteTime, TimerUtils.toTimeString(diff));
            TimerManager.instance.DoLoop(1000, _tick);
        }
        ShowContents(DropOutCfgHelper.instance.GetByGroup(offer.currRandomActivityRewardId));
    }

    /// <summary>The text of an offer whose time is up, in place of its length.</summary>
    public const string OverKey = "ui_offer_over";

    /// <summary>
    /// A time left in words, rounded up to whole hours, or to whole minutes under an hour, so that it never says less
    /// than the countdown shows: 26:59:55 is "27 hours".
    /// </summary>
    public static string TimeLeftWords(int seconds)
    {
        if (seconds > 3600) return Language.text("ui_offer_left_hours", (seconds + 3599) / 3600);
        if (seconds > 3540) return Language.text("ui_offer_left_hour");
        if (seconds > 60) return Language.text("ui_offer_left_minutes", (seconds + 59) / 60);
        return Language.text("ui_offer_left_minute");
    }

    /// <summary>Cards fill the card cells and items the item cells, in file order, three of each at most.</summary>
    public void ShowContents(List<DropOutCfg> rows)
    {
        var cards = rows.Where(r => r.cardId != 0).ToList();
        var items = rows.Where(r => r.cardId == 0).ToList();
        for (var i = 0; i < cardItems.Count; i++)
        {
            var cfg = i < cards.Count ? CardCfgHelper.instance.GetCfg(cards[i].cardId) : null;
            if (i < cards.Count && cfg == null) OutLog.LogError("offer card " + cards[i].cardId + " has no CardCfg row; its cell hides", Environment.StackTrace);
            cardObjects[i].SetActive(cfg != null);
            if (cfg != null) cardItems[i].UpdateItem(cfg, cards[i].star, OnCard);
        }
        for (var i = 0; i < bagItems.Count; i++)
        {
            bagItems[i].gameObject?.SetActive(i < items.Count);
            if (i < items.Count) bagItems[i].UpdateItem(items[i]);
        }
        grid?.Reposition();
    }

    /// <summary>One second less; at the end the panel closes, and a tick past the end is a fault of the timer.</summary>
    public void TSetDigging()
    {
        diff--;
        LabelText.SetText(DeleteTime, TimerUtils.toTimeString(Math.Max(diff, 0)));
        if (diff > 0) return;
        if (diff == 0) UIActivityDataMgr.instance.RandomActivityOpen = false;
        else OutLog.LogError(" TSetDigging : Check Error MoreSend.", Environment.StackTrace);
        TimerManager.instance.RemoveHandler(_tick);
        Hide();
    }

    public void StopCountDown() => TimerManager.instance.RemoveHandler(_tick);

    public override void OnHidePanel()
    {
        StopCountDown();
        if (BjTexture != null) BjTexture.mainTexture = null;
        base.OnHidePanel();
    }
}
