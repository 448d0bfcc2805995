/*
 * Builds the list of car types from the config table and shows the convoy counts beside it.
 * OnShowPanel grows allChooseCar to the table's length through CreateCarType, fills the rows by
 * index, hides the surplus and ends in RefreshEscortNum. The logic calls RefreshEscortNum alone
 * when Escort_BuyEscortCount arrives, so a purchase changes the numbers and leaves the rows as
 * they are. Its purchase check uses the same NextEscortPrice and EscortLimit that the labels show.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>The choose-car screen: every car type with its journey, load and price, the convoys left and the buy-convoy button.</summary>
public sealed class UIEscortChooseCarPanel : UIBasePanel
{
    public const string RowView = "UI_HuSong/PART_CheType";

    public UIEventListener.VoidDelegate? OnBuyEscort;

    /// <summary>A row's start button, set by the logic.</summary>
    public Action<EscortCfg>? OnChoose;

    public GameObject? BuyTimes;
    public UILabel? BuyCost;
    public UILabel? CanEscortNum;
    public UILabel? MyCarListNum;
    public UIGrid? ChooseGrid;
    public readonly List<UIEscortChooseCarItem> allChooseCar = new();
    public GameObject? PART_CheType;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        BuyTimes = gameObject.FindCom("Count/BuyTimes");
        BuyCost = gameObject.FindThenScript<UILabel>("Count/BuyTimes/BuyCost");
        CanEscortNum = gameObject.FindThenScript<UILabel>("Count/CanEscortNum");
        MyCarListNum = gameObject.FindThenScript<UILabel>("Count/MyCarListNum");
        ChooseGrid = gameObject.FindThenScript<UIGrid>("ChooseGrid");
        // OnBuyEscort is read at click time, so the logic may set it after binding; while it is
        // null the click does nothing.
        if (BuyTimes != null) MyEventListener.Get(BuyTimes).onClick = g => OnBuyEscort?.Invoke(g);
    }

    public override void OnShowPanel()
    {
        var rows = EscortCfgHelper.instance.GetAllCfg();
        // Rows survive between shows and only missing ones are made: with three table rows and one
        // made earlier, two are added. A failed creation has to leave the loop, because the count
        // would then stay short for good.
        while (allChooseCar.Count < rows.Count)
        {
            if (CreateCarType() == null) break;
        }
        for (var i = 0; i < allChooseCar.Count; i++)
        {
            if (i < rows.Count) allChooseCar[i].UpdateItem(rows[i]);
            else allChooseCar[i].go.SetActive(false);
        }
        ChooseGrid?.Reposition();
        RefreshEscortNum();
    }

    public override void OnHidePanel() => AssetMgr.instance.ReleaseUnusedAsset();

    public override void PanelWillDestroy() => PART_CheType = null;

    /// <summary>
    /// Loads the prefab on first use and keeps it for later rows. With no prefab or no grid it
    /// logs, returns null and adds nothing to allChooseCar.
    /// </summary>
    public UIEscortChooseCarItem? CreateCarType()
    {
        PART_CheType ??= AssetMgr.LoadUIPrefab(RowView);
        if (PART_CheType == null || ChooseGrid == null)
        {
            OutLog.LogError("the choose-car screen has no row view or no \"ChooseGrid\"; no car type is shown", Environment.StackTrace);
            return null;
        }
        var go = GameObjectUtil.AddChild(ChooseGrid.gameObject, PART_CheType);
        // The count is taken before the row is added, so the suffix equals the row's index in
        // allChooseCar, from 0.
        go.name = PART_CheType.name + allChooseCar.Count.ToString(CultureInfo.InvariantCulture);
        ViewText.Localise(go);
        var item = new UIEscortChooseCarItem(go, row => OnChoose?.Invoke(row));
        allChooseCar.Add(item);
        return item;
    }

    public void RefreshEscortNum()
    {
        var info = UIEscortDataMgr.instance.escortInfo;
        var left = info?.escortNum ?? 0;
        // Buying is offered only with no convoy left; missing escort info counts as 0 and so shows
        // the button too.
        BuyTimes?.SetActive(left < 1);
        if (BuyCost != null) BuyCost.text = NextEscortPrice().ToString(CultureInfo.InvariantCulture);
        if (CanEscortNum != null) CanEscortNum.text = left.ToString(CultureInfo.InvariantCulture);
        if (MyCarListNum != null) MyCarListNum.text = Language.text("ui_escort_myCarNum", info?.myEscortList.Count ?? 0, EscortLimit());
    }

    /// <summary>The price of the next convoy purchase; 0 where the price table has no row for it.</summary>
    public static int NextEscortPrice() =>
        BuyCountCfgHelper.instance.GetCfg((UIEscortDataMgr.instance.escortInfo?.buyEscortNum ?? 0) + 1)?.buyConvoy ?? 0;

    /// <summary>How many own convoys the player's VIP level lets run at once.</summary>
    public static int EscortLimit() => PlayerData.playerVo?.CurVipCfg?.convoy_team_num ?? 0;
}
