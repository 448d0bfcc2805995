using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The ranked arena: medals, fights left and the players the server offers, scrolled to the player's own row, with
/// the ways to the shop, records, rules, fight purchase, refresh, team and ranking.
/// </summary>
public sealed class UIRankArenaPanel : UIBasePanel
{
    public const string CellView = "UI_JJC/PART_PaimingPlayer";

    /// <summary>How many rows the list shows below the row scrolled to the top.</summary>
    public const int RowsBelowTarget = 4;

    public UIEventListener.VoidDelegate? OnShop;
    public UIEventListener.VoidDelegate? OnLogic;
    public UIEventListener.VoidDelegate? OnRule;
    public UIEventListener.VoidDelegate? OnAddTimes;
    public UIEventListener.VoidDelegate? OnRefresh;
    public UIEventListener.VoidDelegate? OnSetTeam;
    public UIEventListener.VoidDelegate? OnRank;

    public UILabel? MedalNum;
    public UILabel? FightTimes;
    public GameObject? FightTimesAdd;
    public UIItemGrid<UIRankArenaItem>? rankGrid;

    /// <summary>The row index the last redraw scrolled to; negative when it scrolled nothing.</summary>
    public int scrollTarget = -1;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        MedalNum = gameObject.FindThenScript<UILabel>("Medal/MedalNum");
        FightTimes = gameObject.FindThenScript<UILabel>("Fight/FightTimes");
        FightTimesAdd = gameObject.FindCom("Fight/FightTimesAdd");
        if (gameObject.FindCom("RankPanel/Grid") is { } grid)
            rankGrid = new UIItemGrid<UIRankArenaItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("RankPanel"), this);
        Click("ShopBtn", () => OnShop);
        Click("RecordBtn", () => OnLogic);
        Click("RuleBtn", () => OnRule);
        Click("Fight/FightTimesAdd", () => OnAddTimes);
        Click("RefreshBtn", () => OnRefresh);
        Click("TeamBtn", () => OnSetTeam);
        Click("RankBtn", () => OnRank);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel()
    {
        UIRankArenaDataMgr.instance.isOnArenaRank = true;
        Updata();
    }

    /// <summary>The index the list scrolls to: the own row's, lowered so the last rows fill the view.</summary>
    public static int ScrollTarget(int ownIndex, int count) => Math.Min(ownIndex, count - RowsBelowTarget);

    public void Updata()
    {
        var info = UIRankArenaDataMgr.instance.ArenaRankInfo;
        var guid = PlayerData.playerVo?.guid ?? 0;
        var own = info.roleList.FindIndex(r => r.playerId == guid);
        if (own < 0) OutLog.LogWarning("ranked arena: the list of " + info.roleList.Count + " players lacks the player; it is shown unscrolled");
        FightTimesAdd?.SetActive(info.restBattleCount < 1);
        rankGrid?.UpdateList(ListUtil.ToObjectList(info.roleList), true);
        scrollTarget = own < 0 ? -1 : ScrollTarget(own, info.roleList.Count);
        if (scrollTarget >= 0) rankGrid?.GotoIndex(scrollTarget);
        SetFights(Math.Max(info.restBattleCount, 0));
        RefreshMedal();
    }

    /// <summary>Fights left as stored, even below 0; the purchase shows when none is left.</summary>
    public void RefreshFightTimes()
    {
        var rest = UIRankArenaDataMgr.instance.ArenaRankInfo.restBattleCount;
        SetFights(rest);
        FightTimesAdd?.SetActive(rest < 1);
    }

    public void RefreshMedal()
    {
        if (MedalNum != null) MedalNum.text = UIBagDataMgr.instance.GetItemNum((int)MoneyType.Medal).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A fight bought: the next purchase's price asked about first, when the diamonds cover it.</summary>
    public static void BuyFights()
    {
        var price = BuyCountCfgHelper.instance.GetCfg(UIRankArenaDataMgr.instance.ArenaRankInfo.buyCounts + 1)?.battleCounts ?? 0;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return;
        UIDialog.ShowTwoBtn(Language.text("ui_jjcrank_buyFightTimes", price), UIRankArenaRequest.BuyBattleCounts, null);
    }

    private void SetFights(int shown) => LabelText.SetText(FightTimes, Language.text("ui_ranking_num", shown));

    public override void OnHidePanel()
    {
        UIRankArenaDataMgr.instance.isOnArenaRank = false;
        rankGrid?.ForeachItem(c =>
        {
            if (c.PlayerIcon != null) c.PlayerIcon.mainTexture = null;
            if (c.PlayerTitleBox != null) c.PlayerTitleBox.mainTexture = null;
        });
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }

    private void Click(string path, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
