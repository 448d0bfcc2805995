using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>
/// The card cell every screen shows a card in: an owned card, or a table row at a star count. The frame, icon,
/// level and name always show; what else shows (stars, element, marks, bars, greying) the screen's options choose.
/// </summary>
public class PartCardItem : GridPartItem, IReleasable
{
    public const string StarView = "UI_Cards/Part_CardStar";

    /// <summary>The tutorial guide finds cells by this name followed by their index.</summary>
    public const string GuideName = "Guide_Card_CardItem";

    /// <summary>How long a press lasts before the camp tip shows (ms).</summary>
    public const int PressDelay = 300;

    public UIGrid? starGrid;
    public UILabel? levelLabel;
    public UISprite? iconBg;
    public UITexture? iconTexture;
    public UISprite? elementSprite;
    public UISprite? careerSprite;
    public UISprite? backgroundSprite;
    public GameObject? Lighting;
    public GameObject? HPnMP;
    public UISprite? HP;
    public UILabel? HPLabel;
    public UISprite? MP;
    public UILabel? MPLabel;
    public UISprite? RA;
    public UILabel? RALabel;
    public UISprite? SP;
    public UILabel? SPLabel;
    public GameObject? Mark;
    public GameObject? ByFriends;
    public UILabel? FriendName;
    public List<UISprite> starts = new();
    public UILabel? CardName;

    private GameObject? _intoBattle;

    public PartCardItem()
    {
    }

    public PartCardItem(GameObject mGo)
        : this(mGo, CardItemOptions.Plain())
    {
    }

    public PartCardItem(GameObject mGo, CardItemOptions itemNture)
    {
        ArgumentNullException.ThrowIfNull(mGo);
        OnBindItemElements(mGo, null, [itemNture]);
    }

    /// <summary>The owned card shown, or none.</summary>
    public PlayerCardRecord? cardVo { get; set; }

    /// <summary>The table row shown from the table.</summary>
    public CardCfg? cardCfg { get; set; }

    public CardItemOptions? itemOptions { get; set; }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, null);
        itemOptions = initArgs is [CardItemOptions given, ..] ? given : null;
        var options = itemOptions ?? CardItemOptions.Plain();
        backgroundSprite = go.FindThenScript<UISprite>("Background");
        widget = backgroundSprite;
        starGrid = go.FindThenScript<UIGrid>("Stars");
        levelLabel = go.FindThenScript<UILabel>("Level/Label");
        iconBg = go.FindThenScript<UISprite>("Icon");
        iconTexture = go.FindThenScript<UITexture>("Icon/Image");
        elementSprite = go.FindThenScript<UISprite>("Attribute");
        careerSprite = go.FindThenScript<UISprite>("Attribute/Class");
        CardName = go.FindThenScript<UILabel>("Name");
        using (ViewLookup.Quiet())
        {
            Lighting = go.FindCom("Lighting");
            ByFriends = go.FindCom("ByFriends");
            _intoBattle = go.FindCom("IntoBattle");
        }
        if (ByFriends != null) FriendName = go.FindThenScript<UILabel>("ByFriends/Label");
        // a cell a list makes after its screen was localised brings the mark's caption as a key
        if (_intoBattle != null) ViewText.Localise(_intoBattle);
        starGrid?.gameObject.SetActive(options.hasStar);
        elementSprite?.gameObject.SetActive(options.hasElement);
        backgroundSprite?.gameObject.SetActive(options.hasBg);
        if (options.hasHPnMP) BindBars(go);
        if (options.itemClick is { } click)
        {
            MyEventListener.Get(go).onClick = _ => click(this);
        }
        else if (go.GetComponent<UIButton>() is { } button)
        {
            // an untouchable cell neither reacts nor animates on touch
            EngineObject.DestroyImmediate(button);
        }
        if (options.hasMark) Mark = go.FindCom("mark");
        if (options.hasPress) MyEventListener.Get(go).AddDelayPress(OnPress, PressDelay);
    }

    /// <summary>A grid's entry: an owned card or a table row; anything else leaves the cell as it was, but for its name.</summary>
    public override void UpdateItem(object? itemData)
    {
        if (gameObject != null) gameObject.name = NumberedName.Of(GuideName, index);
        if (itemData is not CardItemData entry) return;
        if (entry.cardVo != null) UpdateItem(entry.cardVo);
        else if (entry.cardCfg != null) UpdateItem(entry.cardCfg, entry.cardStar, null);
    }

    /// <summary>An owned card; none shows the empty cell.</summary>
    public void UpdateItem(PlayerCardRecord? mCardVo)
    {
        if (mCardVo == null)
        {
            UpdateItem();
            return;
        }
        var options = itemOptions ?? CardItemOptions.Plain();
        cardVo = mCardVo;
        var row = mCardVo.cfg;
        if (row == null) EngineLog.Warning("card cell: card " + mCardVo.cardId + " has no row " + mCardVo.baseId + "; it shows a plain frame");
        if (iconBg != null) iconBg.spriteName = mCardVo.stageIconBg;
        SetIcon(row?.icon);
        if (levelLabel != null) levelLabel.text = NumberedName.Of("LV ", mCardVo.level);
        if (CardName != null) CardName.text = mCardVo.Name;
        if (options.hasElement)
        {
            if (elementSprite != null) elementSprite.spriteName = CardUtil.GetElementIcon(mCardVo.element, row?.element2 ?? 0);
            if (careerSprite != null) careerSprite.spriteName = CardUtil.GetCareerIcon(mCardVo.career);
        }
        starGrid?.gameObject.SetActive(options.hasStar);
        if (options.hasStar) starts = CardUtil.CardSetStars(mCardVo.star, StarView, starGrid, starts);
        if (options.hasBattleMark) UpdateBattleMark();
        if (options.hasHPnMP) ShowBars(mCardVo, row);
        if (options.hasEscort) SetGray(mCardVo.isEscort);
        if (options.hasGiant) SetGray(mCardVo.isGiant);
        if (options.hasMark) Mark?.SetActive(RedPointManager.instance.GetCardPoint(mCardVo.cardId));
        var tier = mCardVo.grade;
        if (backgroundSprite != null) backgroundSprite.spriteName = CardUtil.GetBackground(tier);
        Lighting?.SetActive(tier > 4);
        var lent = mCardVo.FriendId != 0 && !string.IsNullOrEmpty(mCardVo.FriendName);
        ByFriends?.SetActive(lent);
        if (lent && FriendName != null) FriendName.text = LabelTextUtil.Name(mCardVo.FriendName);
    }

    /// <summary>A table row at a star count; a touch handler given here replaces the cell's own.</summary>
    public void UpdateItem(CardCfg mCard, int star, CardItemClick? clickEvent)
    {
        ArgumentNullException.ThrowIfNull(mCard);
        var options = itemOptions ?? CardItemOptions.Plain();
        cardCfg = mCard;
        if (iconBg != null) iconBg.spriteName = mCard.stageIconBg;
        SetIcon(mCard.icon);
        if (levelLabel != null) levelLabel.text = "LV 1";
        if (CardName != null) CardName.text = mCard.Name;
        if (options.hasElement)
        {
            if (elementSprite != null) elementSprite.spriteName = CardUtil.GetElementIcon(mCard.element, mCard.element2);
            if (careerSprite != null) careerSprite.spriteName = CardUtil.GetCareerIcon(mCard.career);
        }
        if (options.hasStar) starts = CardUtil.CardSetStars(star, StarView, starGrid, starts);
        if (options.hasGray) SetLookGray(!UICardDataMgr.instance.HaveThisCard(mCard));
        if (clickEvent != null && gameObject != null) MyEventListener.Get(gameObject).onClick = _ => clickEvent(this);
        if (backgroundSprite != null) backgroundSprite.spriteName = CardUtil.GetBackground(mCard.cardMinType);
        Lighting?.SetActive(mCard.cardMinType > 4);
        ByFriends?.SetActive(false);
        // a row has no badge; a cell recycled from an owned card must not keep that card's
        Mark?.SetActive(false);
    }

    /// <summary>The empty cell: the lowest frame, no icon, no stars, no marks.</summary>
    public void UpdateItem()
    {
        cardVo = null;
        cardCfg = null;
        if (iconBg != null) iconBg.spriteName = "CardQuality_1";
        SetIcon(null);
        if (levelLabel != null) levelLabel.text = "LV 1";
        if (elementSprite != null) elementSprite.spriteName = string.Empty;
        if (careerSprite != null) careerSprite.spriteName = string.Empty;
        starGrid?.gameObject.SetActive(false);
        _intoBattle?.SetActive(false);
        HPnMP?.SetActive(false);
        Mark?.SetActive(false);
        if (backgroundSprite != null) backgroundSprite.spriteName = CardUtil.GetBackground(1);
        ByFriends?.SetActive(false);
        if (CardName != null) CardName.text = string.Empty;
    }

    /// <summary>A card a team mate lends in a team copy: its row at its stars, its level and its quality steps.</summary>
    public void UpdateItem(UITeamStageRecords.ProvideCardRecord vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        if (CardCfgHelper.instance.GetCfg(vo.cardBaseId) is not { } row)
        {
            EngineLog.Warning("card cell: a lent card names row " + vo.cardBaseId + ", which the table lacks; the cell is empty");
            UpdateItem();
            return;
        }
        UpdateItem(row, vo.cardStar, null);
        if (levelLabel != null) levelLabel.text = "LV " + vo.cardLv.ToString(CultureInfo.InvariantCulture);
        if (backgroundSprite != null) backgroundSprite.spriteName = CardUtil.GetBackground(row.cardMinType + vo.gradeAdd);
    }

    /// <summary>The lineup mark: shown when the card is in the team being set up.</summary>
    public void UpdateBattleMark() => _intoBattle?.SetActive(cardVo != null && UIPresetTeamMgr.instance.isInBattle(cardVo));

    /// <summary>Grey while the card pilots a giant, in its colours otherwise.</summary>
    public void GiantMark() => SetGray(cardVo is { isGiant: true });

    public void Dispose()
    {
        if (iconTexture != null) iconTexture.mainTexture = null;
    }

    private void SetIcon(string? icon)
    {
        if (iconTexture == null) return;
        iconTexture.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }

    /// <summary>A row not owned greys its look only: the catalogue still opens a card the player has never had.</summary>
    private void SetLookGray(bool gray) => ColorUtil.GrayLook(gameObject, gray);

    private void SetGray(bool gray)
    {
        if (gray) ColorUtil.Gray(gameObject, false);
        else ColorUtil.Colour(gameObject);
    }

    private void BindBars(GameObject go)
    {
        HPnMP = go.FindCom("HPnMP");
        HP = go.FindThenScript<UISprite>("HPnMP/HP/HP");
        HPLabel = go.FindThenScript<UILabel>("HPnMP/HP/Label");
        MP = go.FindThenScript<UISprite>("HPnMP/MP/MP");
        MPLabel = go.FindThenScript<UILabel>("HPnMP/MP/Label");
        RA = go.FindThenScript<UISprite>("HPnMP/RA/MP");
        RALabel = go.FindThenScript<UILabel>("HPnMP/RA/Label");
        SP = go.FindThenScript<UISprite>("HPnMP/SP/SP");
        SPLabel = go.FindThenScript<UILabel>("HPnMP/SP/Label");
    }

    /// <summary>The training camp's bars: what is left of HP, MP and SP, and the rage gathered; a fallen card greys.</summary>
    private void ShowBars(PlayerCardRecord card, CardCfg? row)
    {
        HPnMP?.SetActive(true);
        Bar(HP, HPLabel, card.trainHp, Math.Ceiling(card.trainHp * card.hp));
        Bar(MP, MPLabel, card.trainMp, Math.Ceiling(card.trainMp * card.mp));
        var rate = row?.rate ?? 0;
        Bar(RA, RALabel, rate > 0 ? card.trainRate / (double)rate : 0, card.trainRate);
        Bar(SP, SPLabel, card.trainSp, Math.Ceiling(card.trainSp * card.sp));
        SetGray(card.isTrainDead);
    }

    private static void Bar(UISprite? bar, UILabel? label, double fill, double value)
    {
        if (bar != null) bar.fillAmount = (float)Math.Clamp(fill, 0, 1);
        if (label != null) label.text = value.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>A held press shows the camp tip of the card at the cell's place; letting go closes it.</summary>
    private void OnPress(GameObject go, bool pressed)
    {
        if (!pressed)
        {
            MessageCenter.PostMessage(EMessage.PresetTeam_TipsCamp_Closed);
            return;
        }
        var row = cardVo?.cfg ?? cardCfg;
        MessageCenter.PostMessage(EMessage.PresetTeam_CardItem_OnPress, go.transform.UIPosition(), row);
    }
}
