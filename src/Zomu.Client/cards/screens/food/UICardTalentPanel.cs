/*
 * Draws one card's food state and previews a chosen food. InitData takes the card record, and
 * OnShowPanel clears the last choice before drawing through RefreshCardData. A tapped cell is only
 * marked here; the choice itself is read from Onselect, which OnItemSelect turns into previewed
 * gains and FeedState into the button's state. The feed button just invokes OnUse, so the request
 * is left to whoever sets that callback. The outcome comes back through EatFeel, for the reaction
 * and gains, and RefreshCardData(true), for the new values.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The food panel: the card with its talent level and extra bonus, the satiety and taste bars with their bonuses, and
/// the food of the bag. A chosen food previews its gains; feeding shows the card's reaction and its scaled gains, and
/// the card's update redraws the bars. The feed button greys once the chosen food has run out.
/// </summary>
public sealed class UICardTalentPanel : BagSelectBase
{
    public const string FoodCell = "UI_Bag/PART_Item";

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnUse;
    public PlayerCardRecord? card;
    public UILabel? CardName;
    public UILabel? FightForce;
    public UITexture? CardImage;
    public UILabel? TalentLevel;
    public GameObject? AddLabel_GO;
    public UILabel? AddLabel;
    public GameObject? LvUpFX;
    public GameObject? BtnFeed;
    public GameObject? Normal;
    public GameObject? Like;
    public GameObject? Hate;
    public UITweener[] NormalTween = [];
    public UITweener[] LikeTween = [];
    public UITweener[] HateTween = [];
    public UICardTalentAttributeView? attributeView;
    public UIItemGrid<UIBagItem>? FoodGrid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        CardName = gameObject.FindThenScript<UILabel>("Jiuguan/Title/CardName");
        FightForce = gameObject.FindThenScript<UILabel>("Jiuguan/Title/Label");
        CardImage = gameObject.FindThenScript<UITexture>("Jiuguan/CardImage");
        TalentLevel = gameObject.FindThenScript<UILabel>("Jiuguan/Talent/ProjnameLabel");
        AddLabel_GO = gameObject.FindCom("Jiuguan/Talent/AddLabel");
        AddLabel = gameObject.FindThenScript<UILabel>("Jiuguan/Talent/AddLabel/Value");
        LvUpFX = gameObject.FindCom("Jiuguan/Talent/LvUpFX");
        BtnFeed = gameObject.FindCom("Guide_CardTalent_Feed");
        Normal = gameObject.FindCom("Jiuguan/Feel/Normal");
        Like = gameObject.FindCom("Jiuguan/Feel/Like");
        Hate = gameObject.FindCom("Jiuguan/Feel/Hate");
        // A missing reaction object leaves an empty array, so Show can loop over it without a null
        // check.
        NormalTween = Normal?.GetComponents<UITweener>() ?? [];
        LikeTween = Like?.GetComponents<UITweener>() ?? [];
        HateTween = Hate?.GetComponents<UITweener>() ?? [];
        if (gameObject.FindCom("CardData") is { } data) attributeView = new UICardTalentAttributeView(data);
        if (gameObject.FindCom("MyFoodPanel/Grid") is { } grid)
        {
            FoodGrid = new UIItemGrid<UIBagItem>(grid, FoodCell, gameObject.FindThenScript<UIScrollView>("MyFoodPanel"), this);
            FoodGrid.SetInitArgs([new BagItemOptions(OnItemClick, 1f, true, false, true, this, true, Vector2.Zero)]);
        }
    }

    public override void AddDelegate()
    {
        // The lambda reads OnClose when the click comes, so the callback may be set or replaced
        // after this runs; the feed button works alike.
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = b => OnClose?.Invoke(b);
        if (BtnFeed != null) MyEventListener.Get(BtnFeed).onClick = b => OnUse?.Invoke(b);
    }

    /// <summary>
    /// Data of another type becomes null, and RefreshCardData then returns before drawing anything.
    /// </summary>
    public override void InitData(PanelData? panelData) => card = panelData?.data as PlayerCardRecord;

    /// <summary>
    /// The choice is cleared before the refresh because FeedState, called within it, reads
    /// Onselect. The button is greyed here as well since a null card ends the refresh before it
    /// reaches FeedState.
    /// </summary>
    public override void OnShowPanel()
    {
        FoodGrid?.ForeachItem(c => c.IsSelected = false);
        Onselect = null;
        OnSelectCfg = null;
        ColorUtil.Gray(BtnFeed, true);
        RefreshCardData(false);
        Normal?.SetActive(false);
        Like?.SetActive(false);
        Hate?.SetActive(false);
        LvUpFX?.SetActive(false);
        attributeView?.HideAllEffect();
    }

    public void RefreshCardData(bool refresh)
    {
        if (card == null) return;
        // The shown record may be outdated, so a refresh looks it up again by id; if the manager
        // has none, the old record stays.
        if (refresh && UICardDataMgr.instance.GetCard(card.cardId) is { } fresh) card = fresh;
        var cfg = card.cfg;
        var career = cfg?.career ?? card.career;
        // The extra bonus is read from the sweet row of the card's talent level; a missing row or
        // a zero value hides its label.
        var row = EatFoodCfgHelper.instance.GetCfg(card.talent, FoodType.sweet, career);
        if (CardName != null) CardName.text = cfg?.Name ?? card.Name;
        if (FightForce != null) FightForce.text = card.fighting.ToString(CultureInfo.InvariantCulture);
        if (CardImage != null) CardImage.mainTexture = string.IsNullOrEmpty(cfg?.halfBody) ? null : AssetMgr.LoadIcon(cfg.halfBody);
        if (TalentLevel != null) TalentLevel.text = Language.text("ui_card_talent_level", card.talent);
        AddLabel_GO?.SetActive(row is { addAttrValue: not 0 });
        if (row is { addAttrValue: not 0 } && AddLabel != null) AddLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}+{1}", EquipUtil.GetAttributeName((int)row.addAttrType), row.addAttrValue);
        attributeView?.UpdateView(card);
        FoodGrid?.UpdateList(UIBagDataMgr.instance.GetFood().ConvertAll(g => (object?)new UIBagItemData(g)), false);
        // named by place, so scripts reach the n-th food
        for (var i = 0; FoodGrid != null && i < FoodGrid.itemList.Count; i++)
        {
            if (FoodGrid.itemList[i].gameObject is { } cell) cell.name = "Food" + i.ToString(CultureInfo.InvariantCulture);
        }
        FeedState();
        // A level-up is inferred from the current record alone: talent above 1 with all four
        // tastes at 0. Talent 3 with four zeros plays the effect, while talent 3 with sweet at 5,
        // or a card at talent 1, does not.
        if (refresh && card.talent > 1 && card.sweet == 0 && card.crisp == 0 && card.delicious == 0 && card.pungent == 0 && LvUpFX != null)
        {
            // Switching the object off first makes activation happen anew even if the effect is
            // still showing from an earlier level.
            LvUpFX.SetActive(false);
            LvUpFX.SetActive(true);
        }
    }

    public void OnItemClick(UIBagItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        FoodGrid?.ForeachItem(c => c.IsSelected = false);
        cell.IsSelected = true;
    }

    /// <summary>
    /// Without a choice, or when the chosen item has no food row, SetAdd gets null and the effects
    /// are hidden.
    /// </summary>
    public void OnItemSelect()
    {
        var food = Onselect is { } goods ? FoodCfgHelper.instance.GetCfg(goods.baseId) : null;
        attributeView?.SetAdd(food);
        if (food != null) FeedState();
        else attributeView?.HideAllEffect();
    }

    /// <summary>
    /// The reaction id picks the object to show, 1 like, 2 normal, 3 hate, and any other id hides
    /// all three. ShowGain uses the same id to look up the factor: a gain of 5 at factor 1.5 shows
    /// +7, cut from 7.5.
    /// </summary>
    public void EatFeel(int feelID, int itemID)
    {
        Show(Like, LikeTween, feelID == 1);
        Show(Normal, NormalTween, feelID == 2);
        Show(Hate, HateTween, feelID == 3);
        if (FoodCfgHelper.instance.GetCfg(itemID) is not { } food || attributeView == null) return;
        var left = UIBagDataMgr.instance.ContainsItem(itemID);
        // Bars and food values are paired by position, so both lists must keep the same order; the
        // loop stops at the shorter one.
        for (var i = 0; i < attributeView.TasteList.Count && i < food.FoodList.Count; i++)
        {
            // Set before ShowGain starts the tween, because the bar reads it when the tween
            // finishes: true brings the preview back, false hides the label.
            attributeView.TasteList[i].AddValueSetActive = left;
            attributeView.TasteList[i].ShowGain(food.FoodList[i].value, feelID);
        }
    }

    /// <summary>The feed button takes touches while a food with its row is chosen and still held.</summary>
    private void FeedState()
    {
        if (Onselect is { } goods && FoodCfgHelper.instance.GetCfg(goods.baseId) != null && UIBagDataMgr.instance.GetItemNum(goods.baseId) > 0) ColorUtil.Colour(BtnFeed);
        else ColorUtil.Gray(BtnFeed, true);
    }

    private static void Show(GameObject? reaction, UITweener[] tweens, bool shown)
    {
        reaction?.SetActive(shown);
        if (!shown) return;
        foreach (var tween in tweens)
        {
            // A tween that has already played stands at its end, so it is rewound before playing
            // or a repeated reaction would not move.
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
