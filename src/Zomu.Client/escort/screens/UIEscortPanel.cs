using System.Collections;
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The escort road: every car moving from left to right as its journey runs, redrawn once a second from the server
/// clock on one loop, the claim box, the loots left, and the ways to the other escort screens. Car widgets are made
/// at most one a frame and reused by every later redraw.
/// </summary>
public sealed class UIEscortPanel : UIBasePanel
{
    public const string CarView = "UI_HuSong/PART_HusongChe";

    public UIEventListener.VoidDelegate? OnEscort;
    public UIEventListener.VoidDelegate? OnRefresh;
    public UIEventListener.VoidDelegate? OnGetReward;
    public UIEventListener.VoidDelegate? OnBuyLoot;
    public UIEventListener.VoidDelegate? OnTips;
    public UIEventListener.VoidDelegate? OnEvent;
    public GameObject? Grid;
    public GameObject? PART_HusongChe;
    public readonly List<UIEscortCarItem> allCar = new();
    public UILabel? BoxNum;
    public GameObject? BuyTimes;
    public UILabel? BuyCost;
    public UILabel? LootTimes;
    public GameObject? RulePanel;
    public UIScrollView? RuleDragView;
    public GameObject? StarHusong;
    public GameObject? lookLog;
    public GameObject? Refresh;

    private readonly Handler _redraw;
    private Routine? _carRoutine;

    public UIEscortPanel()
    {
        _redraw = RefreshAllCar;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Grid = gameObject.FindCom("Road/Grid");
        BoxNum = gameObject.FindThenScript<UILabel>("BoxBtn/BoxNum");
        BuyTimes = gameObject.FindCom("Loot/BuyTimes");
        BuyCost = gameObject.FindThenScript<UILabel>("Loot/BuyTimes/BuyCost");
        LootTimes = gameObject.FindThenScript<UILabel>("Loot/LootTimes");
        RulePanel = gameObject.FindCom("Rule/RulePanel");
        RuleDragView = gameObject.FindThenScript<UIScrollView>("Rule/RulePanel/Panel");
        StarHusong = gameObject.FindCom("Buttons/StarHusong");
        lookLog = gameObject.FindCom("Buttons/lookLog");
        Refresh = gameObject.FindCom("Buttons/Refresh");
        Click(StarHusong, () => OnEscort);
        Click(Refresh, () => OnRefresh);
        Click(lookLog, () => OnEvent);
        Click(gameObject.FindCom("BoxBtn"), () => OnGetReward);
        Click(BuyTimes, () => OnBuyLoot);
        Click(gameObject.FindCom("Rule/wenhao"), () => OnTips);
    }

    public override void OnShowPanel()
    {
        RefreshBoxNum();
        RefreshLootCount();
        RefreshAllCar();
        TimerManager.instance.DoLoop(1000, _redraw, true);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_redraw);
        StopCars();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy()
    {
        TimerManager.instance.RemoveHandler(_redraw);
        StopCars();
        PART_HusongChe = null;
    }

    public void RefreshBoxNum()
    {
        var count = UIEscortDataMgr.instance.escortInfo?.CanGetList.Count ?? 0;
        if (BoxNum != null) BoxNum.text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshLootCount()
    {
        var info = UIEscortDataMgr.instance.escortInfo;
        var left = info?.lootNum ?? 0;
        BuyTimes?.SetActive(left < 1);
        if (BuyCost != null) BuyCost.text = NextLootPrice().ToString(CultureInfo.InvariantCulture);
        if (LootTimes != null) LootTimes.text = TextUtil.GetProgressText(left, WorldRule.convoy_can_gadget_num, false);
    }

    /// <summary>The price of the next loot purchase; 0 where the price table has no row for it.</summary>
    public static int NextLootPrice() =>
        BuyCountCfgHelper.instance.GetCfg((UIEscortDataMgr.instance.escortInfo?.buyLootNum ?? 0) + 1)?.buyGadget ?? 0;

    /// <summary>Redraws the road from the stored state; a redraw still making widgets starts over from the first car.</summary>
    public void RefreshAllCar()
    {
        StopCars();
        if (!isActiveAndEnabled)
        {
            // hidden in the same frame: the next show redraws
            return;
        }
        // the first step runs now, so the widgets made before show their cars in this frame
        var routine = StartRoutine(CreateCar());
        if (!routine.IsDone) _carRoutine = routine;
    }

    private void StopCars()
    {
        if (_carRoutine == null) return;
        StopRoutine(_carRoutine);
        _carRoutine = null;
    }

    /// <summary>The cars of the road in order, a missing widget made one a frame; surplus widgets hide and stay.</summary>
    public IEnumerator CreateCar()
    {
        var cars = UIEscortDataMgr.instance.escortInfo?.canGatList ?? [];
        var count = cars.Count;
        for (var i = 0; i < count; i++)
        {
            if (i >= allCar.Count)
            {
                yield return null;
                if (CreateCarItem() == null) yield break;
            }
            if (cars[i] != null) allCar[i].UpdateItem(cars[i], true);
            else allCar[i].go.SetActive(false);
        }
        for (var i = count; i < allCar.Count; i++) allCar[i].go.SetActive(false);
    }

    public UIEscortCarItem? CreateCarItem()
    {
        PART_HusongChe ??= AssetMgr.LoadUIPrefab(CarView);
        if (PART_HusongChe == null || Grid == null)
        {
            OutLog.LogError("the escort road has no car view or no \"Grid\"; no car is shown", Environment.StackTrace);
            return null;
        }
        var go = GameObjectUtil.AddChild(Grid, PART_HusongChe);
        go.name = PART_HusongChe.name + allCar.Count.ToString(CultureInfo.InvariantCulture);
        ViewText.Localise(go);
        var item = new UIEscortCarItem(go);
        allCar.Add(item);
        return item;
    }

    public void ShowRulePanel() => ScrollViewUtil.ResetPositionToTop(RuleDragView);

    private static void Click(GameObject? go, Func<UIEventListener.VoidDelegate?> handler)
    {
        if (go != null) MyEventListener.Get(go).onClick = g => handler()?.Invoke(g);
    }
}
