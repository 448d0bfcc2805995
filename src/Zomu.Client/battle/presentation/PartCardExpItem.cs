using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>One card's cell on the win screen: its head, level, the experience gained counting up, and its bar.</summary>
public sealed class PartCardExpItem
{
    public readonly GameObject gameObject;
    public UISprite? iconBgSprite;
    public UITexture? iconTexture;
    public UISprite? elementSprite;
    public UISprite? careerSprite;
    public UIEffectLabel? expLabel;
    public UISprite? expBar;
    public UILabel? lvLabel;
    public GameObject? upgradeSprite;

    public PartCardExpItem(GameObject go)
    {
        gameObject = go ?? throw new ArgumentNullException(nameof(go));
        iconBgSprite = go.FindThenScript<UISprite>("Kuang");
        iconTexture = go.FindThenScript<UITexture>("Kuang/Image");
        elementSprite = go.FindThenScript<UISprite>("Attribute");
        careerSprite = go.FindThenScript<UISprite>("Attribute/Class");
        expLabel = go.FindThenScript<UIEffectLabel>("AddExp/Exp");
        expBar = go.FindThenScript<UISprite>("AddExp/tiao");
        lvLabel = go.FindThenScript<UILabel>("LvLabel");
        upgradeSprite = go.FindCom("LvLabel/Sprite");
    }

    /// <summary>
    /// Fills the cell. A card the player does not hold (a story level's scripted card, a friend's borrowed one) is shown
    /// as it fought, from the battle's own record of it, with a full bar; one the battle does not know either still
    /// shows what it gained. A card with no next level shows a full bar, so the win screen never stops on one cell.
    /// </summary>
    public void UpdateItem(AddCardExpRecord expVo)
    {
        ArgumentNullException.ThrowIfNull(expVo);
        if (expLabel != null) expLabel.value = expVo.exp;
        upgradeSprite?.SetActive(expVo.isAddLevel);
        var owned = expVo.cardVo();
        var card = owned ?? FoughtCard(expVo.cardId);
        if (card == null)
        {
            OutLog.Log("win screen: card " + expVo.cardId + " is neither among the player's cards nor the battle's; its cell shows the experience only");
            SetBar(1f);
            return;
        }
        if (iconBgSprite != null) iconBgSprite.spriteName = card.stageIconBg;
        if (iconTexture != null) iconTexture.mainTexture = card.cfg?.icon is { Length: > 0 } icon ? AssetMgr.LoadIcon(icon) : null;
        if (lvLabel != null) lvLabel.text = "LV " + card.level.ToString(CultureInfo.InvariantCulture);
        if (elementSprite != null) elementSprite.spriteName = CardUtil.GetElementIcon(card.element, card.cfg?.element2 ?? 0);
        if (careerSprite != null) careerSprite.spriteName = CardUtil.GetCareerIcon(card.career);
        var next = card.expCfg?.exp ?? 0;
        SetBar(owned != null && next > 0 ? Math.Clamp(card.exp / (float)next, 0f, 1f) : 1f);
    }

    /// <summary>Our card of that id as the battle's start stood it on the map, made a card of its row; none when the battle has none.</summary>
    private static PlayerCardRecord? FoughtCard(long cardId)
    {
        if (BattleDataMgr.mapInfo?.initOurList.Find(c => c.cardId == cardId) is not { } fought) return null;
        var card = new PlayerCardRecord { cardId = fought.cardId, baseId = fought.baseCardId, level = fought.level };
        if (card.cfg is not { } row) return null;
        card.career = row.career;
        card.element = row.element;
        return card;
    }

    /// <summary>Lets go of the head picture.</summary>
    public void Dispose()
    {
        if (iconTexture != null) iconTexture.mainTexture = null;
    }

    private void SetBar(float fill)
    {
        if (expBar != null) expBar.fillAmount = fill;
    }
}
