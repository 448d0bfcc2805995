using System.Collections;
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One experience pill of the level-up tab. Holding its use button counts pills on a timer, stopping at the bag
/// count or at the first count that brings the card to the player's level; the release sends the count in one request.
/// </summary>
public sealed class UIEXPCardItem
{
    /// <summary>Seconds before a held button counts its second pill.</summary>
    public const float FirstWait = 0.2f;

    /// <summary>Seconds between the later pills of a hold.</summary>
    public const float RepeatWait = 0.05f;

    /// <summary>The use button's text; a cell made at run time gets no translation of its layout's keys.</summary>
    public const string UseKey = "UI_card_use_pill";

    public UICardPanel? parentPanel;
    public Routine? myEnumerator;
    public GameObject go;
    public ItemCfg? ExpCard;
    public GoodsRecord? goods;
    public UILabel? Name;
    public UILabel? Description;
    public UITexture? PillImage;
    public UILabel? PillNum;

    private int useCardNum;

    public UIEXPCardItem(GameObject go, UICardPanel? parent)
    {
        this.go = go;
        parentPanel = parent;
        Name = go.FindThenScript<UILabel>("Name");
        Description = go.FindThenScript<UILabel>("Description");
        PillImage = go.FindThenScript<UITexture>("PillImage");
        PillNum = go.FindThenScript<UILabel>("PillImage/PillNum");
        if (go.FindCom("BtnUse") is { } use)
        {
            MyEventListener.Get(use).onPress = (_, down) => OnPress(down);
            if (use.FindThenScript<UILabel>("Label") is { } label) label.text = Language.text(UseKey);
        }
    }

    public int UseCardNum
    {
        get => useCardNum;
        set
        {
            useCardNum = value;
            if (PillNum != null) PillNum.text = ((goods?.goodsNum ?? 0) - value).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The experience the card can still take before the player's level; 64 bits, since many levels of large rows add up.</summary>
    public static long ExpToPlayerLevel(int cardLevel, int cardExp, int playerLevel)
    {
        if (cardLevel >= playerLevel) return 0;
        var max = (long)Need(cardLevel) - cardExp;
        for (var level = playerLevel - 1; level > cardLevel; level--) max += Need(level);
        return max;
    }

    /// <summary>Whether a hold at <paramref name="counted"/> pills may count one more.</summary>
    public static bool MayCountMore(int counted, int held, long perPill, long maxExp) => counted < held && counted * perPill < maxExp;

    public void UpdateData(ItemCfg expCard)
    {
        if (expCard.childType != EChildItemType.CardEXP) return;
        ExpCard = expCard;
        if (Name != null) Name.text = expCard.name;
        if (Description != null) Description.text = expCard.description;
        if (PillImage != null) PillImage.mainTexture = AssetMgr.LoadIcon(expCard.icon);
        RefreshData();
    }

    public void RefreshData()
    {
        goods = ExpCard == null ? null : UIBagDataMgr.instance.GetItemByCfgID(ExpCard.id);
        if (PillNum != null) PillNum.text = (goods?.goodsNum ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void StopHold()
    {
        if (myEnumerator != null) parentPanel?.StopRoutine(myEnumerator);
        myEnumerator = null;
    }

    private void OnPress(bool down)
    {
        if (ExpCard == null) return;
        if (down)
        {
            if (goods == null)
            {
                UIDialog.Show(Language.text("ui_ItemNumNot", ExpCard.name));
                return;
            }
            StopHold();
            if (parentPanel != null) myEnumerator = parentPanel.StartRoutine(Hold());
            return;
        }
        if (goods == null || useCardNum == 0) return;
        StopHold();
        if (parentPanel?.cardVo is { } card) UICardRequest.UpgradeCard(card.cardId, goods.baseId, useCardNum);
    }

    private IEnumerator Hold()
    {
        var card = parentPanel?.cardVo;
        var player = PlayerData.playerVo;
        if (card == null || player == null || ExpCard == null || goods == null)
        {
            UseCardNum = 0;
            yield break;
        }
        if (card.level >= player.level)
        {
            NetResultCode.TipResult(EResultCode.error_card_cant_get_exp);
            UseCardNum = 0;
            yield break;
        }
        var maxExp = ExpToPlayerLevel(card.level, card.exp, player.level);
        long preCardAddExp = RewardCfgHelper.instance.GetCfg(ExpCard.useArg)?.cardExp ?? 0;
        UseCardNum = 1;
        yield return new WaitForSeconds(FirstWait);
        while (goods != null && MayCountMore(useCardNum, goods.goodsNum, preCardAddExp, maxExp))
        {
            UseCardNum = useCardNum + 1;
            yield return new WaitForSeconds(RepeatWait);
        }
        myEnumerator = null;
    }

    private static int Need(int level) => CardExpCfgHelper.instance.GetCfg(level)?.exp ?? 0;
}
