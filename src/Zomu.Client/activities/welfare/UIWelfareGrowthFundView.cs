/*
 * Draws the growth fund tab from the state held in UIWelfareDataMgr and sends the player's claims.
 * UpdateView sorts the level rows into the grid, where each cell draws itself, and then fills the
 * server-wide box. Later messages, passed on by UIWelfareLogic, redraw only the cells through
 * RefreshAll or only the box through UpdateJindu and UpDateJinDu. Claim clicks check the held
 * state and send a request without changing that state, so the new look depends on those later
 * redraws.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The growth fund tab: the level rewards with their claim buttons (open ones not claimed first, then those above the
/// player's level, then the claimed), and either the buy button or, once the fund is owned, the server-wide step box.
/// </summary>
public sealed class UIWelfareGrowthFundView : UIWelfareBaseView, IReleasable
{
    public const string RowView = "UI_Welfare/PART_GrowthFund";

    /// <summary>The fund's product in the order table, bought with the wallet.</summary>
    public const int FundProduct = 203;

    public GameObject? BuyedFund;
    public UIWelfareTotalRewardView? totalReward;
    public ServerFundCfg? nowTotal;
    public GameObject? NonFund;
    public UIItemGrid<UIWelfareGrowthFundItem>? fundGrid;

    public UIWelfareGrowthFundView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    public override void OnBindPanelElements()
    {
        BuyedFund = go.FindCom("BuyedFund");
        NonFund = go.FindCom("NonFund");
        // True picks the icon texture form of the box. The box leaves its claim button unbound, so
        // the click is wired below.
        totalReward = new UIWelfareTotalRewardView(BuyedFund, true);
        if (go.FindCom("ContentPanel/Grid") is { } grid) fundGrid = new UIItemGrid<UIWelfareGrowthFundItem>(grid, RowView, go.FindThenScript<UIScrollView>("ContentPanel"), parentPanel);
        if (go.FindCom("NonFund/BuyBtn") is { } buy) MyEventListener.Get(buy).onClick = _ => UIShopRequest.BuyKa(FundProduct);
        if (go.FindCom("BuyedFund/GetBtn") is { } get) MyEventListener.Get(get).onClick = _ => OnGetServerReward();
    }

    /// <summary>The level rewards in shown order at a level with the claimed ones.</summary>
    public static List<PersonFundCfg> Sorted(IEnumerable<PersonFundCfg> rows, int level, ICollection<int> claimed) =>
        rows.OrderBy(r => claimed.Contains(r.id) ? 2 : r.needLv <= level ? 0 : 1).ThenBy(r => r.needLv).ToList();

    public override void UpdateView()
    {
        go?.SetActive(true);
        var data = UIWelfareDataMgr.instance;
        // At level 30, with the row for level 10 claimed, rows needing 10, 20 and 40 rank 2, 0 and
        // 1 and so show as 20, 40, 10.
        var rows = Sorted(PersonFundCfgHelper.instance.GetAllCfg(), PlayerData.playerVo?.level ?? 0, data.hasGetList);
        fundGrid?.UpdateList(rows.Cast<object?>().ToList(), true);
        fundGrid?.ResetPosition();
        UpdateJindu();
    }

    public void UpdateJindu() => UpDateJinDu(UIWelfareDataMgr.instance.isBuyFund, 0);

    /// <summary>The server-wide step next to claim: the first while none is claimed, else the one after the last claimed.</summary>
    public static ServerFundCfg? NextStep(IReadOnlyList<ServerFundCfg> rows, IReadOnlyList<int> claimed)
    {
        if (claimed.Count == 0) return rows.FirstOrDefault();
        // Relies on the last list entry being the furthest step and on ids rising by one: after 1,
        // 2, 3 it looks for 4, and null means no such row.
        var next = claimed[^1] + 1;
        return rows.FirstOrDefault(r => r.id == next);
    }

    public void UpDateJinDu(bool bought, int num)
    {
        // The passed count is ignored; the progress below reads tatolBuyNum from the held data.
        _ = num;
        BuyedFund?.SetActive(bought);
        NonFund?.SetActive(!bought);
        if (!bought) return;
        var data = UIWelfareDataMgr.instance;
        nowTotal = NextStep(ServerFundCfgHelper.instance.GetAllCfg(), data.hasGetPersonList);
        // With no step left the box shows its finished state, and the null nowTotal also makes a
        // claim click do nothing.
        if (nowTotal == null)
        {
            totalReward?.UpdateJindu();
            return;
        }
        if (nowTotal.Reward is not { } reward)
        {
            OutLog.LogError("the server-wide fund step " + nowTotal.id + " names no reward row " + nowTotal.rewardId, Environment.StackTrace);
            totalReward?.UpdateJindu();
            return;
        }
        totalReward?.UpdateJindu(reward, data.tatolBuyNum, nowTotal.targetNum);
    }

    /// <summary>
    /// Redraws cells in place without sorting, so a row just claimed keeps its position until the
    /// next UpdateView.
    /// </summary>
    public void RefreshAll() => fundGrid?.ForeachItem(row => row.RefreshData());

    /// <summary>Claims the step at its target; below it, says the server has not bought enough.</summary>
    public void OnGetServerReward()
    {
        if (nowTotal == null) return;
        if (UIWelfareDataMgr.instance.tatolBuyNum < nowTotal.targetNum)
        {
            UIDialog.Show("ui_welfare_GrowthFund_PeopleNotEnough");
            return;
        }
        UIWelfareRequest.GetServerFundReward(nowTotal.id);
    }

    public override void HideView()
    {
        go?.SetActive(false);
        // Drops each cell's icon texture while the tab is hidden; the next UpdateView loads them
        // again through RefreshData.
        fundGrid?.ForeachItem(row => row.Dispose());
    }

    public void Dispose()
    {
        totalReward?.Dispose();
        fundGrid?.Dispose();
    }
}

/// <summary>One level reward of the fund: its level, the player's progress to it, its diamonds and the claim button.</summary>
public sealed class UIWelfareGrowthFundItem : GridPartItem
{
    public PersonFundCfg? curCfg;
    public UILabel? MissionName;
    public UILabel? MissionNum;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UILabel? DiamondsNum;
    public UITexture? DiaMondsTextUre;

    public UIWelfareGrowthFundItem()
    {
    }

    public UIWelfareGrowthFundItem(GameObject go) => OnBindItemElements(go, null, null);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        // Keeps the widget already set when the cell has no BJ child.
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        MissionName = go.FindThenScript<UILabel>("MissionName");
        MissionNum = go.FindThenScript<UILabel>("MissionNum");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = go.FindThenScript<UILabel>("GetBtn/Label");
        DiamondsNum = go.FindThenScript<UILabel>("Diamonds/Label");
        DiaMondsTextUre = go.FindThenScript<UITexture>("Diamonds/Texture");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    public override void UpdateItem(object? itemData)
    {
        // Anything but a PersonFundCfg becomes null, and RefreshData and OnGet then return at
        // once.
        curCfg = itemData as PersonFundCfg;
        if (gameObject != null) gameObject.name = "fund" + index.ToString(CultureInfo.InvariantCulture);
        RefreshData();
    }

    private static int Level => PlayerData.playerVo?.level ?? 0;

    /// <summary>
    /// Looked up in the held list on each read, so a cell stores no claimed flag that could go
    /// stale.
    /// </summary>
    public bool Claimed => curCfg != null && UIWelfareDataMgr.instance.hasGetList.Contains(curCfg.id);

    public void RefreshData()
    {
        if (curCfg == null) return;
        if (MissionName != null) MissionName.text = Language.text("ui_welfare_GrowthFund_Condition", curCfg.needLv);
        if (MissionNum != null) MissionNum.text = TextUtil.GetProgressText(Level, curCfg.needLv, false);
        if (DiamondsNum != null) DiamondsNum.text = "x" + curCfg.rewardNum.ToString(CultureInfo.InvariantCulture);
        if (DiaMondsTextUre != null) DiaMondsTextUre.mainTexture = AssetMgr.LoadIcon(UICardView.DiamondIcon);
        var claimed = Claimed;
        if (GetBtnLab != null) GetBtnLab.text = Language.text(claimed ? "ui_task_beGot" : "ui_Receive");
        // Lit by level and claim alone: a row needing 30 lights at level 30 even when the fund is
        // not owned, and OnGet then answers the click with a dialog.
        if (!claimed && Level >= curCfg.needLv) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    public void OnGet()
    {
        if (curCfg == null) return;
        var data = UIWelfareDataMgr.instance;
        // Ownership is tested first, so a player without the fund is told that even when the level
        // is also too low.
        if (!data.isBuyFund)
        {
            UIDialog.Show("ui_welfare_GrowthFund_NotBuy");
            return;
        }
        if (Claimed) return;
        if (Level < curCfg.needLv)
        {
            UIDialog.Show("ui_welfare_GrowthFund_LvNotEnough");
            return;
        }
        UIWelfareRequest.GetPersonFundReward(curCfg.id);
    }

    /// <summary>
    /// Clears only the texture and keeps the bindings, so RefreshData can fill the cell again.
    /// </summary>
    public void Dispose()
    {
        if (DiaMondsTextUre != null) DiaMondsTextUre.mainTexture = null;
    }
}
