using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>
/// The hub's luck bar with the pool's banner, the pool shop's and pool tasks' buttons and the featured card's jump;
/// the luck effect plays once the bar is six tenths full.
/// </summary>
public sealed class TopupAndShopItem
{
    public const float EffectRatio = 0.6f;

    /// <summary>The language whose banner stands in for one missing in the player's language.</summary>
    public const int FallbackLanguage = 3;

    public const string LuckFx = "FX_chouka";

    public UITexture? BigFxTexture;
    public GameObject? Baodi_xingyun;
    public UILabel? LuckLabel;
    public GameObject? texiao;
    public UISprite? jindu;
    public GameObject? cardPoolShop;
    public UISprite? shopIcon;
    public UILabel? shopLabel;
    public GameObject? cardPoolTask;
    public GameObject? taskMark;
    public GameObject? HeroJump;

    /// <summary>The featured card's base id; 0 for none.</summary>
    public int baseId;

    public TreasureTypeCfg? cfg;
    public TreasureShopCfg? shopCfg;
    private GameObject? _effect;

    public TopupAndShopItem(GameObject root)
    {
        BigFxTexture = root.FindThenScript<UITexture>("BigFxTexture");
        Baodi_xingyun = root.FindCom("Baodi_xingyun");
        LuckLabel = root.FindThenScript<UILabel>("Baodi_xingyun/LuckLabel");
        texiao = root.FindCom("Baodi_xingyun/texiao");
        jindu = root.FindThenScript<UISprite>("Baodi_xingyun/jindu");
        cardPoolShop = root.FindCom("cardPoolShop");
        shopIcon = cardPoolShop?.GetComponent<UISprite>();
        shopLabel = root.FindThenScript<UILabel>("cardPoolShop/Label");
        cardPoolTask = root.FindCom("cardPoolTask");
        taskMark = root.FindCom("cardPoolTask/Mark");
        HeroJump = root.FindCom("HeroJump");
        if (HeroJump != null) MyEventListener.Get(HeroJump).onClick = _ => OpenFeaturedCard();
        if (cardPoolShop != null) MyEventListener.Get(cardPoolShop).onClick = _ => OpenShop();
        if (cardPoolTask != null) MyEventListener.Get(cardPoolTask).onClick = _ => OpenTasks();
    }

    /// <summary>The luck effect is playing.</summary>
    public bool EffectShown => texiao != null && texiao.activeSelf;

    public void Show(UIShopRecords.TreasureInfo info, TreasureTypeCfg row)
    {
        cfg = row;
        baseId = row.UpCardView;
        HeroJump?.SetActive(baseId != 0);
        if (BigFxTexture != null) BigFxTexture.mainTexture = Banner(row);
        LabelText.SetText(LuckLabel, info.LuckValue.ToString(CultureInfo.InvariantCulture) + "/" + row.bigGuarantee.ToString(CultureInfo.InvariantCulture));
        Baodi_xingyun?.SetActive(row.bigGuarantee > 0);
        var ratio = row.bigGuarantee > 0 ? (float)info.LuckValue / row.bigGuarantee : 0f;
        if (jindu != null) jindu.fillAmount = Math.Clamp(ratio, 0f, 1f);
        PlayEffect(row.bigGuarantee > 0 && ratio >= EffectRatio);
        shopCfg = TreasureShopCfgHelper.instance.GetAllCfg().FirstOrDefault(r => r.siteType == row.siteType);
        cardPoolShop?.SetActive(shopCfg != null);
        if (shopCfg != null)
        {
            if (shopIcon != null) shopIcon.spriteName = shopCfg.icon;
            LabelText.SetText(shopLabel, Language.text(shopCfg._name));
        }
        cardPoolTask?.SetActive(TreasureTaskCfgHelper.instance.isShowTreasureTask(row.siteType));
        RefreshTaskMark();
    }

    /// <summary>The pool's banner in the player's language, else in the fallback language; none for a pool without one.</summary>
    public static Texture2D? Banner(TreasureTypeCfg row)
    {
        if (row.icon.Length == 0) return null;
        var own = row.icon + ((int)SettingData.setting.language).ToString(CultureInfo.InvariantCulture);
        return AssetMgr.LoadTexture(own) ?? AssetMgr.LoadTexture(row.icon + FallbackLanguage.ToString(CultureInfo.InvariantCulture));
    }

    private void PlayEffect(bool play)
    {
        if (texiao == null) return;
        if (play && _effect == null && AssetMgr.LoadFx(LuckFx) is { } template)
        {
            _effect = GameObjectUtil.AddChild(texiao, template);
        }
        texiao.SetActive(play);
    }

    public void RefreshTaskMark()
    {
        if (cfg == null || taskMark == null) return;
        var site = cfg.siteType;
        taskMark.SetActive(UiTopAndShopDataMgr.instance.taskRedPoint.Exists(p => p.type == site));
    }

    private void OpenFeaturedCard()
    {
        if (baseId == 0) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(BookRow(baseId)));
    }

    /// <summary>
    /// The collection's row of the featured card. The pool table names the card by its row id, as its content check
    /// holds it to, so the book row is found through that card's base; a base id written as the cell is taken too.
    /// </summary>
    public static CardCfg? BookRow(int featured)
    {
        var cards = CardCfgHelper.instance;
        var byRow = cards.GetCfg(featured) is { } card ? cards.GetCfgPokedexBaseId(card.baseId) : null;
        return byRow ?? cards.GetCfgPokedexBaseId(featured.ToString(CultureInfo.InvariantCulture));
    }

    private void OpenShop()
    {
        if (shopCfg != null) UIShopRequest.GetCardPoolShopInfo(shopCfg.siteType);
    }

    private void OpenTasks()
    {
        if (cfg != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardPoolTask, new PanelData(cfg));
    }

    /// <summary>The effect goes with the panel.</summary>
    public void Destroy()
    {
        if (_effect != null) EngineObject.Destroy(_effect);
        _effect = null;
    }
}
