using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One exchange of the collect activity: its reward, the items it takes with the player's count of each (red when
/// short), the exchanges done of those allowed, and the button, active while every item is held and uses are left.
/// </summary>
public sealed class CollectActivityItem : IReleasable
{
    public CollectActivityCfg? mCfg;
    public readonly GameObject? go;
    public UILabel? name;
    public UILabel? jindu;
    public GameObject? GetBtn;
    public UILabel? GetLabel;
    public UIBagItem? items;
    public readonly List<UIBagItem> NeedGoodsItems = new();
    public int progressNum;
    public string text = string.Empty;
    public bool isGet;

    public CollectActivityItem(GameObject? go)
    {
        this.go = go;
        if (go != null) ViewText.Localise(go);
        name = go.FindThenScript<UILabel>("MissionName");
        jindu = go.FindThenScript<UILabel>("MissionNum");
        GetBtn = go.FindCom("GetBtn");
        GetLabel = go.FindThenScript<UILabel>("GetBtn/Label");
        items = BagItemUtil.GetBagItem(go.FindCom("Reward/PART_Item"));
        if (go.FindCom("3Grid/Grid") is { } cells)
        {
            for (var i = 0; cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell; i++)
            {
                if (BagItemUtil.GetBagItem(cell) is { } item) NeedGoodsItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    /// <summary>The button can be pressed: every item held in full and uses left.</summary>
    public bool CanExchange => mCfg != null && isGet && progressNum < mCfg.exchangeTimes;

    public void UpdateItem(CollectActivityCfg row)
    {
        mCfg = row;
        go?.SetActive(true);
        isGet = true;
        if (GetLabel != null) GetLabel.text = Language.text("ui_mail_Get");
        text = string.Concat(row.rewards.Select(r => r.num.ToString(CultureInfo.InvariantCulture) + ItemCfgHelper.instance.GetItemName(r.item)));
        if (name != null) name.text = Language.textFilled(row.name, text);
        if (items != null)
        {
            items.gameObject?.SetActive(row.rewards.Count > 0);
            if (row.rewards.Count > 0) items.UpdateItem(row.rewards[0]);
        }
        UpdateMissionProgress();
    }

    /// <summary>
    /// The exchanges done, from the counts when they have come (none yet counts as 0), capped at those allowed, and
    /// the items' counts. A count can only clear <see cref="isGet"/>; the row's redraw sets it again.
    /// </summary>
    public void UpdateMissionProgress()
    {
        if (mCfg is not { } row) return;
        var counts = UIOperationsDataMgr.instance.infoCount?.OperaThree;
        progressNum = Math.Min(counts?.FindLast(c => c.id == row.id)?.count ?? 0, row.exchangeTimes);
        if (jindu != null) jindu.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progressNum, row.exchangeTimes);
        var bag = UIBagDataMgr.instance;
        for (var i = 0; i < NeedGoodsItems.Count; i++)
        {
            var cell = NeedGoodsItems[i];
            if (i >= row.finishTarget.Count)
            {
                cell.gameObject?.SetActive(false);
                continue;
            }
            var need = row.finishTarget[i];
            if (ItemCfgHelper.instance.GetCfg(need.item) == null)
            {
                OutLog.LogError("the collect exchange " + row.id + " takes item " + need.item + ", which has no row; it cannot be exchanged", Environment.StackTrace);
                cell.gameObject?.SetActive(false);
                isGet = false;
                continue;
            }
            cell.gameObject?.SetActive(true);
            cell.UpdateItem(need);
            var held = bag.GetItemNum(need.item);
            var isShort = held < need.num;
            if (isShort) isGet = false;
            if (cell.ItemNum != null) cell.ItemNum.text = TextUtil.GetProgressText(held, need.num, isShort);
        }
        if (CanExchange) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    /// <summary>An exchange of the collect activity goes by its own command; any other festival's row is claimed as an offer.</summary>
    public void OnGet()
    {
        if (mCfg is not { } row || !CanExchange) return;
        if (row.activityId == 4) UIOperationsRequest.GetActivityCountReward(4, row.id);
        else UIOperationsRequest.GetFestivalativeReward(row.activityId, row.id);
    }

    public void Hide() => go?.SetActive(false);

    public void Dispose()
    {
        items?.Dispose();
        foreach (var cell in NeedGoodsItems) cell.Dispose();
    }
}
