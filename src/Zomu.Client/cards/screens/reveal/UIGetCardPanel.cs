/*
 * Shows one newly gained card and passes control back to the new-card queue. InitData stores the
 * record and OnShowPanel gives it to ShowCard, which either starts Flip or calls Reveal, depending
 * on how the card was gained, and then fills the widgets. Flip hides the stats and sets a timer
 * whose callback, Flipped, brings them up; Reveal brings them up at once. OnGet closes the panel
 * and asks the queue for more, while OnHidePanel cancels the timer and releases the model.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The reveal of one new card: for a card won in a copy, made from fragments or awakened, its back turns over first;
/// then its stats, radar, model and, for a kind already owned, the fragments it became. Get, the close area or a
/// touch on the ground let the queue show its next card, but not while the card is still turning.
/// </summary>
public sealed class UIGetCardPanel : UIBasePanel
{
    /// <summary>
    /// Looked up from BackGet, unlike RadarMeshPath, which is looked up from the panel's root.
    /// </summary>
    public const string CardIconPath = "CarZhuan/Card/GameObject/zheng/CardBigIcon";
    public const string RadarMeshPath = "6weitu/DituTexture/Mesh";

    /// <summary>Of the effect's position tween, the share past its delay after which the card has turned.</summary>
    public const float FlipShare = 3f / 5f;

    public PlayerCardRecord? card;
    public List<UISprite> StarList = new();
    /// <summary>
    /// Owned by this panel: destroyed before another takes its place, on Get and on hiding.
    /// </summary>
    public UIModel? model;
    public UILabel? Title;
    public GameObject? GetPanel;
    public UISprite? Rarity;
    public GameObject? Effect;
    public GameObject? BackGet;
    public GameObject? Closed;
    public GameObject? Radar;
    public GameObject? RadarMesh;
    public UICardAttributeView? attributeView;
    public UISprite? ElementSprite;
    public UISprite? CareerSprite;
    public UILabel? NameLabel;
    public UIGrid? Stars;
    public UITexture? CardTexture;
    public GameObject? Introduce;
    public UIScrollView? IntroduceScroll;
    public UILabel? Description;
    public GameObject? ChangeFragment;
    public UILabel? ChangeFragmentLabel;
    public UITexture? BackIcon;

    /// <summary>
    /// Held in a field so that DoOnce and RemoveHandler are given the same delegate.
    /// </summary>
    private readonly Handler _flipped;

    public UIGetCardPanel()
    {
        _flipped = Flipped;
    }

    /// <summary>True while the card's back turns over: the buttons wait.</summary>
    public bool Flipping { get; private set; }

    /// <summary>The length of the last flip, in milliseconds.</summary>
    public int FlipMilliseconds { get; private set; }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Tertiary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Title = gameObject.FindThenScript<UILabel>("Label");
        GetPanel = gameObject.FindCom("GetPanel");
        Rarity = gameObject.FindThenScript<UISprite>("GetPanel/Rarity");
        Effect = gameObject.FindCom("Particle System");
        BackGet = gameObject.FindCom("BackGet");
        Closed = gameObject.FindCom("Closed");
        Radar = gameObject.FindCom("6weitu");
        RadarMesh = gameObject.FindCom(RadarMeshPath);
        if (gameObject.FindCom("GetPanel/CardData") is { } stats) attributeView = new UICardAttributeView(null, stats, false);
        ElementSprite = gameObject.FindThenScript<UISprite>("GetPanel/Bottom/StarsAndName/Image");
        CareerSprite = gameObject.FindThenScript<UISprite>("GetPanel/Bottom/StarsAndName/QualityAndName/Quality");
        NameLabel = gameObject.FindThenScript<UILabel>("GetPanel/Bottom/StarsAndName/QualityAndName/Name");
        Stars = gameObject.FindThenScript<UIGrid>("GetPanel/Bottom/StarsAndName/Stars");
        CardTexture = gameObject.FindThenScript<UITexture>("GetPanel/CardTexture");
        Introduce = gameObject.FindCom("GetPanel/Introduce");
        IntroduceScroll = gameObject.FindThenScript<UIScrollView>("GetPanel/Introduce/Panel");
        Description = gameObject.FindThenScript<UILabel>("GetPanel/Introduce/Panel/PropsDescription");
        ChangeFragment = gameObject.FindCom("GetPanel/ChangeFragment");
        ChangeFragmentLabel = gameObject.FindThenScript<UILabel>("GetPanel/ChangeFragment/Label");
        // The icon sits inside the card's back, so it can only be looked up once BackGet has been
        // found.
        if (BackGet != null) BackIcon = BackGet.FindThenScript<UITexture>(CardIconPath);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("GetPanel/Bottom/GetBtn") is { } get) MyEventListener.Get(get).onClick = _ => OnGet();
        if (Closed != null) MyEventListener.Get(Closed).onClick = _ => OnGet();
        if (gameObject.FindCom("GetPanel/DetailsBtn") is { } details) MyEventListener.Get(details).onClick = _ => ShowIntroduce(true);
        if (gameObject.FindCom("GetPanel/Introduce/CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => ShowIntroduce(false);
    }

    public override void BgClickEvent() => OnGet();

    public override void InitData(PanelData? panelData)
    {
        // Data of another type becomes null just like missing data; both are logged, and
        // OnShowPanel then skips ShowCard.
        card = panelData?.data as PlayerCardRecord;
        if (card == null) OutLog.LogError("card reveal: opened without a card; it shows nothing");
    }

    public override void OnShowPanel()
    {
        if (card != null) ShowCard(card);
    }

    public void ShowCard(PlayerCardRecord shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        // Stored before the flip starts, because Flipped reads the field when the timer fires.
        card = shown;
        var row = shown.cfg;
        if (Title != null) Title.text = Language.text(shown.wayType == WireCodes.GetWayType.SUPEREVOLUTION ? "ui_evolve_succeed" : "ui_title_getcard");
        // Runs before the check for a missing row, as Flip and Reveal both accept null: even a
        // card without a row ends with its panel active, and Get can close it.
        switch (shown.wayType)
        {
            case WireCodes.GetWayType.FUBEN:
            case WireCodes.GetWayType.CARDCOMPOUND:
                AnalyticsUtil.OnGetCard(shown.name ?? string.Empty);
                Flip(row);
                break;
            case WireCodes.GetWayType.SUPEREVOLUTION:
                Flip(row);
                break;
            default:
                Reveal(row);
                break;
        }
        // The stats are taken from the record, so they are filled in even when the row is missing.
        attributeView?.UpdateData(shown, true);
        Introduce?.SetActive(false);
        if (row == null)
        {
            OutLog.LogError("card reveal: card " + shown.cardId + " has no card row " + shown.baseId + "; only its record is shown");
            return;
        }
        if (ElementSprite != null) ElementSprite.spriteName = CardUtil.GetElementIcon(row.element, row.element2);
        if (CareerSprite != null) CareerSprite.spriteName = CardUtil.GetCareerIcon(row.career);
        if (NameLabel != null) NameLabel.text = row.name;
        StarList = CardUtil.CardSetStars(shown.star, PartCardItem.StarView, Stars, StarList);
        // ShowCard can run again without a hide or a Get in between, and the earlier model would
        // then be left behind.
        model?.Destroy();
        model = new UIModel(row, 2, true);
        if (CardTexture != null) CardTexture.renderTexture = model.modelTexture;
        if (Description != null) Description.text = row.description;
        if (Rarity != null) Rarity.spriteName = BagItemUtil.GetCardFragmentQuality(shown.grade);
        ChangeFragment?.SetActive(shown.isDecompose);
        // Tested first because FragmentEntries logs an error when there is no fragment row, which
        // would be noise for a card that was not turned into fragments.
        if (shown.isDecompose && ChangeFragmentLabel != null) ChangeFragmentLabel.text = Language.text("ui_card_changeFragment", FragmentEntries(shown));
    }

    /// <summary>The fragments a duplicate became: "name x count" per entry of its fragment row, joined by ",".</summary>
    public static string FragmentEntries(PlayerCardRecord duplicate)
    {
        ArgumentNullException.ThrowIfNull(duplicate);
        if (duplicate.FragmentCfg is not { } pcs)
        {
            OutLog.LogError(string.Format(CultureInfo.InvariantCulture, "card reveal: no fragment row for card kind {0} at {1} stars; the notice names no fragments", duplicate.baseId, duplicate.star));
            return string.Empty;
        }
        var fragments = duplicate.cfg?.pcs ?? new List<int>();
        var entries = new List<string>();
        // The counts decide how many entries there are, and the card row's item ids are matched to
        // them by index. With counts 10 and 5 but a single id, the second entry has an empty name;
        // ids beyond the counts are ignored.
        for (var i = 0; i < pcs.value.Count; i++)
        {
            var name = i < fragments.Count ? ItemCfgHelper.instance.GetItemName(fragments[i]) : string.Empty;
            entries.Add(ItemCfgHelper.Counted(name, pcs.value[i]));
        }
        return string.Join(", ", entries);
    }

    /// <summary>The card's back turns over; the stats show once the effect's tween has gone three fifths of its way.</summary>
    private void Flip(CardCfg? row)
    {
        // This is what blocks Get during the turn: OnGet tests whether GetPanel is active and does
        // not read Flipping.
        GetPanel?.SetActive(false);
        Radar?.SetActive(false);
        Closed?.SetActive(false);
        BackGet?.SetActive(true);
        Effect?.SetActive(true);
        if (BackGet != null)
        {
            // Inactive children are included here, whereas for the effect below only the tweens on
            // the object itself restart.
            foreach (var tween in BackGet.GetComponentsInChildren<UITweener>(true)) Restart(tween);
        }
        // the effect's fade starts over with its rise, or a second flip would show it already faded
        if (Effect != null)
        {
            foreach (var tween in Effect.GetComponents<UITweener>()) Restart(tween);
        }
        var move = Effect?.GetComponent<TweenPosition>();
        if (BackIcon != null && row != null) BackIcon.mainTexture = AssetMgr.LoadIcon(row.halfBody);
        // Tween times are in seconds and the timer takes milliseconds: a delay of 0.5 and a
        // duration of 1 give (0.5 + 0.6) * 1000 = 1100. Without a position tween the wait is 0,
        // but the stats still come up through the timer.
        FlipMilliseconds = move == null ? 0 : (int)((move.delay + FlipShare * move.duration) * 1000f);
        Flipping = true;
        // A flip begun while another is running must drop the older timer, or that one would end
        // the new turn too early.
        TimerManager.instance.RemoveHandler(_flipped);
        TimerManager.instance.DoOnce(FlipMilliseconds, _flipped);
    }

    private static void Restart(UITweener tween)
    {
        // A tween that has already played stands at its end, so it is set back before it plays
        // forward.
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>
    /// Timer callback that ends what Flip began. It leaves Effect active, so the effect can play
    /// out its remaining two fifths, whereas Reveal switches it off.
    /// </summary>
    private void Flipped()
    {
        Flipping = false;
        BackGet?.SetActive(false);
        GetPanel?.SetActive(true);
        Radar?.SetActive(true);
        if (card?.cfg is { } row) CardRadar.Place(RadarMesh, row);
        Closed?.SetActive(true);
    }

    private void Reveal(CardCfg? row)
    {
        // Drops the timer of an earlier card's flip, which would otherwise call Flipped while this
        // card is on show.
        TimerManager.instance.RemoveHandler(_flipped);
        Flipping = false;
        GetPanel?.SetActive(true);
        Radar?.SetActive(true);
        Closed?.SetActive(true);
        BackGet?.SetActive(false);
        Effect?.SetActive(false);
        if (row != null) CardRadar.Place(RadarMesh, row);
    }

    private void ShowIntroduce(bool show)
    {
        Introduce?.SetActive(show);
        // Done on closing as well as opening, so a description scrolled down earlier starts from
        // its top again.
        IntroduceScroll?.ResetPosition();
    }

    /// <summary>Get: only once the card shows. The queue's next card follows; with none left the draw screen goes on.</summary>
    public void OnGet()
    {
        // The Get button, the close area and the background click all end up here, so this one
        // test covers them. A panel without GetPanel ignores them too.
        if (GetPanel == null || !GetPanel.activeSelf) return;
        model?.Destroy();
        model = null;
        // Posted before the queue is asked: in the other order, the hide would follow the next
        // card's opening and could close it.
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GetCard);
        if (!UIGetCardMgr.instance.CheckQueue()) MessageCenter.PostMessage(EMessage.Card_Draw_timer);
    }

    public override void OnHidePanel()
    {
        // a flip still running would show the stats of a panel no longer there
        TimerManager.instance.RemoveHandler(_flipped);
        Flipping = false;
        // After a Get the model is already null and this does nothing; it matters when the panel
        // is hidden some other way.
        model?.Destroy();
        model = null;
        // The texture came from the model just destroyed, so the widget must not keep pointing at
        // it. The icon below is loaded again by the next flip.
        if (CardTexture != null) CardTexture.renderTexture = null;
        if (BackIcon != null) BackIcon.mainTexture = null;
        base.OnHidePanel();
    }
}
