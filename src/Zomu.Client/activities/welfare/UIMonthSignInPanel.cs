/*
 * Draws the monthly sign-in from the state held by UIMonthSignInDataMgr. Each show, and each
 * UpNewSingPanel message passed on by UiMonthSignInLogic, runs UpGrid, which takes the month's
 * data into the panel, fills the day grid and has UpCard draw the reward card. The sign and claim
 * clicks send requests and change nothing on screen themselves; the new look comes with the next
 * UpGrid. UpCard leaves Num and Cfg behind for OnClaim and OnCard, so those clicks rely on an
 * earlier draw. Hiding releases the cells' rewards and the card model.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The monthly sign-in screen: the month's days with today's framed, past unsigned days offered for a make-up, the
/// days signed, and the month's reward card with the progress to it and its claim. It shows only with month data.
/// </summary>
public sealed class UIMonthSignInPanel : UIBasePanel
{
    public const string CellView = "UI_Operate/PART_SginItem";

    /// <summary>
    /// Taken from the data manager in UpGrid; while it is null, OnClaim does nothing.
    /// </summary>
    public GetMonthSign? GetMonthVo;
    public List<DayState>? DayStateList;

    /// <summary>The days the month's card needs.</summary>
    public int Num;

    /// <summary>
    /// Set once the month's card text resolves to a card; until then a click on the card does
    /// nothing.
    /// </summary>
    public CardCfg? Cfg;
    public UIModel? model;
    public List<UISprite>? stars;
    public UIItemGrid<UIMonthSignDayItem>? grid;
    public GameObject? SignBtn;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UILabel? DayValue;
    public UILabel? Progress;
    public UISprite? ProgressBar;
    public UILabel? CardName;
    public UILabel? CardPosition;
    public UITexture? HeroTexture;
    public UIGrid? StarGrid;
    public GameObject? Card;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        // Without a "Days/Grid" object the grid stays null, and the later calls on it are skipped.
        if (gameObject.FindCom("Days/Grid") is { } days) grid = new UIItemGrid<UIMonthSignDayItem>(days, CellView, gameObject.FindThenScript<UIScrollView>("Days"), this);
        SignBtn = gameObject.FindCom("SignBtn");
        GetBtn = gameObject.FindCom("Reward/GetBtn");
        GetBtnLab = gameObject.FindThenScript<UILabel>("Reward/GetBtn/Label");
        DayValue = gameObject.FindThenScript<UILabel>("DayValue");
        Progress = gameObject.FindThenScript<UILabel>("Reward/jindu/Label");
        ProgressBar = gameObject.FindThenScript<UISprite>("Reward/jindu/Sprite");
        Card = gameObject.FindCom("Reward/Card");
        CardName = gameObject.FindThenScript<UILabel>("Reward/Card/Name");
        CardPosition = gameObject.FindThenScript<UILabel>("Reward/Card/Position");
        HeroTexture = gameObject.FindThenScript<UITexture>("Reward/Card/HeroTexture");
        StarGrid = gameObject.FindThenScript<UIGrid>("Reward/Card/Stars");
        if (SignBtn != null) MyEventListener.Get(SignBtn).onClick = _ => OnSign();
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnClaim();
        if (Card != null) MyEventListener.Get(Card).onClick = _ => OnCard();
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => OnClose();
    }

    public override void OnShowPanel()
    {
        // The reset comes before UpGrid because UpGrid ends by moving the grid to today; reset
        // afterwards, the grid would lose that position.
        grid?.ResetPosition();
        UpGrid();
    }

    public override void OnHidePanel()
    {
        grid?.ForeachItem(cell => cell.Dispose());
        DayStateList = null;
        // Clearing the field after destroying the model makes the next UpCard build a new one
        // instead of updating a destroyed one.
        model?.Destroy();
        model = null;
    }

    public void OnSign()
    {
        // Asked at the moment of the click, so a day already signed sends nothing, whatever the
        // button looks like.
        if (!UIMonthSignInDataMgr.instance.SignedIToday()) UISignRequest.New_MonthSign();
    }

    /// <summary>The month's card once the signed days reach what it needs; short of them, the toast.</summary>
    public void OnClaim()
    {
        if (GetMonthVo == null) return;
        // Num comes from the last UpCard that resolved a card. With 20 days needed, 19 signed days
        // give the toast and 20 send the claim.
        if (GetMonthVo.DayNum < Num)
        {
            UIDialog.JustShowText(Language.text("error_1205"));
            return;
        }
        UISignRequest.New_LJQDMonthSign();
    }

    public void OnCard()
    {
        if (Cfg == null) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(Cfg));
        Hide();
    }

    public void OnClose()
    {
        Hide();
        PanelUtils.instance.JumpPanel(PanelUtil.NewSingIn);
    }

    public void UpGrid()
    {
        var data = UIMonthSignInDataMgr.instance;
        // Both branches are needed: the panel is redrawn in place, so the button has to follow the
        // signed state in either direction.
        if (data.SignedIToday()) ColorUtil.Gray(SignBtn, true);
        else ColorUtil.Colour(SignBtn);
        GetMonthVo = data.GetMonthVo;
        DayStateList = data.DayStateList;
        if (GetMonthVo == null)
        {
            OutLog.LogError("the monthly sign-in opened before any month data; it closes", Environment.StackTrace);
            Hide();
            return;
        }
        grid?.UpdateList(DayStateList.Cast<object?>().ToList(), false);
        if (DayValue != null) DayValue.text = Language.text("ui_NewSignDayValue", GetMonthVo.DayNum);
        // The month type is read from the first day. An empty list gives 0, for which CardOf has
        // no card, so the reward card stays hidden.
        UpCard(DayStateList.Count > 0 ? DayStateList[0].MonthType : 0);
        // The day of the month counts from 1 and the grid from 0, so the 15th moves to index 14.
        // This follows UpdateList, which gives the grid its rows.
        grid?.GotoIndex(Math.Max(0, TimerUtils.GetServerTime().Day - 1));
    }

    /// <summary>The month's card text (card id '_' star) and the days it needs, by month type; none for another type.</summary>
    public static (string card, int days)? CardOf(int monthType) => monthType switch
    {
        1 => (WorldRule.yqdjiangli_dan, WorldRule.yqdleiji_dan),
        2 => (WorldRule.yqdjiangli_shuang, WorldRule.yqdleiji_shuang),
        _ => null,
    };

    /// <summary>The progress label and bar fill of the days signed towards the days needed.</summary>
    public static (string text, float fill) ProgressOf(int signed, int needed)
    {
        // Capped at the need, so 25 signed days of 20 read "20/20" and not "25/20".
        var progress = Math.Min(needed, signed);
        // The cast makes the division fractional: 5 of 20 fills 0.25, where integers would give 0.
        // A need of zero or less counts as full, which also avoids dividing by zero.
        return (progress.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture), needed <= 0 ? 1f : (float)progress / needed);
    }

    private void UpCard(int monthType)
    {
        // Hidden first, so that each early return below leaves no card from an earlier draw on
        // screen.
        Card?.SetActive(false);
        if (CardOf(monthType) is not { } month || string.IsNullOrEmpty(month.card)) return;
        // A text such as "120_5" means card 120 with 5 stars. Both parts must be integers and the
        // card must exist in the table, or the text is logged and the card stays hidden.
        var parts = month.card.Split('_');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cardId)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var star) || CardCfgHelper.instance.GetCfg(cardId) is not { } cfg)
        {
            OutLog.LogError("the month's card '" + month.card + "' names no card", Environment.StackTrace);
            return;
        }
        // Assigned after the checks have passed and before ProgressOf reads it below.
        Num = month.days;
        Cfg = cfg;
        Card?.SetActive(true);
        // One model serves all redraws while the panel is shown; a later draw changes its card
        // instead of creating a second model.
        if (model == null) model = new UIModel(cfg, 0, true);
        else model.UpdateModel(cfg);
        if (HeroTexture != null) HeroTexture.renderTexture = model.modelTexture;
        if (CardName != null) CardName.text = cfg.Name;
        if (CardPosition != null) CardPosition.text = Language.text(cfg.position);
        // GetMonthVo cannot be null here: UpGrid, the one caller, returns before this call when
        // there is no month data.
        var (text, fill) = ProgressOf(GetMonthVo!.DayNum, Num);
        if (Progress != null) Progress.text = text;
        if (ProgressBar != null) ProgressBar.fillAmount = fill;
        // The returned list is kept and handed back at the next draw, so CardSetStars knows the
        // stars it made before.
        stars = CardUtil.CardSetStars(star, "UI_Cards/Part_CardStar", StarGrid, stars);
        // State 1 alone colours the claim button. States 2 and 0 both grey it and differ in the
        // label; 2 greys the progress bar as well.
        switch (GetMonthVo.isMonthReward)
        {
            case 2:
                ColorUtil.Gray(GetBtn, true);
                if (ProgressBar != null) ColorUtil.Gray(ProgressBar);
                if (GetBtnLab != null) GetBtnLab.text = Language.text("error_1839");
                break;
            case 1:
                ColorUtil.Colour(GetBtn);
                if (ProgressBar != null) ColorUtil.Colour(ProgressBar);
                if (GetBtnLab != null) GetBtnLab.text = Language.text("GetAward");
                break;
            case 0:
                ColorUtil.Gray(GetBtn, true);
                if (GetBtnLab != null) GetBtnLab.text = Language.text("GetAward");
                break;
        }
    }
}

/// <summary>The monthly sign-in's logic: the screen redraws at each new month state while it is shown.</summary>
public sealed class UiMonthSignInLogic : UIBaseLogic<UIMonthSignInPanel>
{
    private readonly MessageObservers _observers;

    /// <summary>
    /// The handler reads the panel when the message arrives, not when it is registered, so it can
    /// be set up before a panel exists; a message without a panel is ignored.
    /// </summary>
    public UiMonthSignInLogic() => _observers = new MessageObservers().On(EMessage.UpNewSingPanel, () => panel?.UpGrid());

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        // The panel receives the two methods as callbacks, so listening starts and stops when the
        // panel invokes them, not here.
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }
}
