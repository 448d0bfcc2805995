using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One head of the turn-order bar: a card's picture, element, career, quality frame and its MP, rage and SP. A tap
/// on the head of a card of ours that is not acting asks the server to let that card wait (it drops back in the order).
/// </summary>
public sealed class UIBattleHeadItem : Behaviour
{
    public BattleActorInfo? actorInfo;
    public UITexture? cardIcon;
    public UISprite? elementFlag;
    public UISprite? careerSprite;
    public UISprite? CardBjSprite;
    public UISprite? mpSprite;
    public UISprite? spSprite;
    public UISprite? rageSprite;
    public UILabel? rageLabel;
    public UILabel? mpLabel;
    public UILabel? spLabel;
    public GameObject? LoseConnection;
    public GameObject? Selected;

    public override void Awake()
    {
        cardIcon = gameObject.FindThenScript<UITexture>("CardIcon");
        elementFlag = gameObject.FindThenScript<UISprite>("OrderFlag");
        careerSprite = gameObject.FindThenScript<UISprite>("OrderFlag/Career");
        CardBjSprite = gameObject.FindThenScript<UISprite>("CardBj");
        mpSprite = gameObject.FindThenScript<UISprite>("MP/MP");
        rageSprite = gameObject.FindThenScript<UISprite>("RA/RA");
        rageLabel = gameObject.FindThenScript<UILabel>("RA/Label");
        mpLabel = gameObject.FindThenScript<UILabel>("MP/Label");
        using (ViewLookup.Quiet())
        {
            spSprite = gameObject.FindThenScript<UISprite>("SP/SP");
            spLabel = gameObject.FindThenScript<UILabel>("SP/Label");
            Selected = gameObject.FindCom("Selected");
        }
        LoseConnection = gameObject.FindCom("loseConnection");
        LoseConnection?.SetActive(false);
        Selected?.SetActive(false);
        // in team copies and the ranked arena the turn order is not the player's to change
        var type = UIPresetTeamMgr.instance.battleType;
        if (Selected != null && type is not EBattleType.TeamCopy and not EBattleType.RANK_ARENA)
            MyEventListener.Get(gameObject).onClick = _ => OnClick();
    }

    /// <summary>The large head: the acting card's half-body picture.</summary>
    public void UpdateActorInfo(BattleActorInfo info, bool isMain) => Show(info, isMain, isMain);

    /// <summary>A small head: always the card's icon; the acting card's is marked.</summary>
    public void UpdateBelowActorInfo(BattleActorInfo info, bool isMain) => Show(info, isMain, false);

    private void Show(BattleActorInfo info, bool isMain, bool halfBody)
    {
        actorInfo = info;
        if (cardIcon == null) return;
        if (careerSprite != null) careerSprite.spriteName = CardUtil.GetBattleCareerIcon(info.Career());
        if (elementFlag != null) elementFlag.spriteName = CardUtil.GetBattleElementIcon(info.ElementType());
        if (CardBjSprite != null) CardBjSprite.spriteName = "CardQuality_" + info.Quality().ToString(CultureInfo.InvariantCulture);
        Selected?.SetActive(isMain);
        SetCardIcon(halfBody);
        SetMp();
        SetRage();
        SetSp();
    }

    /// <summary>A user-made card's downloaded picture wins over the named one.</summary>
    public void SetCardIcon(bool isMain)
    {
        if (cardIcon == null || actorInfo is not { } info) return;
        var downloaded = BattlePlotMgr.instance.FindTexture(isMain ? info.DiyHalfBody() : info.DiyIcon());
        cardIcon.mainTexture = downloaded ?? BattleResCache.LoadIcon(isMain ? info.HalfBody() : info.Icon());
    }

    public void SetMp() => Set(mpSprite, mpLabel, actorInfo?.mpRatio, actorInfo?.mp);

    public void SetRage() => Set(rageSprite, rageLabel, actorInfo?.rageRatio, actorInfo?.rage);

    public void SetSp() => Set(spSprite, spLabel, actorInfo?.spRatio, actorInfo?.sp);

    private static void Set(UISprite? bar, UILabel? label, float? ratio, int? value)
    {
        if (bar == null || ratio is not { } r || value is not { } v) return;
        bar.fillAmount = r;
        if (label != null) label.text = v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A card that has finished this round is grey and takes no taps.</summary>
    public void SetOrder(bool done)
    {
        if (done) ColorUtil.Gray(gameObject, true);
        else ColorUtil.Colour(gameObject);
    }

    public void OnClick()
    {
        if (Selected is { activeSelf: true } || BattleDataMgr.autoAI || BattleDataMgr.actorActive || actorInfo is not { } info) return;
        BattleRequest.NextBtn(info.cardId);
    }
}
