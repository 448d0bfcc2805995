using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>One calendar row: the running sign-in day number of the row and its date.</summary>
public sealed class UIDateSignItemData
{
    public readonly int cfgID;
    public readonly DateTime date;

    public UIDateSignItemData(int cfgID, DateTime date)
    {
        this.cfgID = cfgID;
        this.date = date;
    }
}

/// <summary>
/// A row of the daily calendar: its date and the three slot rewards of its calendar row, the rows repeating in a
/// cycle of the table's length. Only the row of today carries states; a click on a slot that can be signed now signs.
/// </summary>
public sealed class UIDateSignItem : GridPartItem, IReleasable
{
    public SignCfg? signCfg;
    public bool isToday;
    public DateTime thisDate;
    public BagItemOptions? itemOptions;
    public readonly List<UISignRewardItem> RewardItems = new();
    public UILabel? Date;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        widget = go.FindThenScript<UIWidget>("Sprite") ?? widget;
        Date = go.FindThenScript<UILabel>("Date");
        itemOptions = new BagItemOptions(OnItenClick, 1f, true, false, true, null, true, Vector2.Zero);
        var view = (parent as UIWelfarePanel)?.signView;
        if (go.FindCom("3Grid") is not { } cells) return;
        for (var i = 0; i < cells.transform.childCount; i++)
        {
            if (cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) RewardItems.Add(new UISignRewardItem(cell, view, itemOptions));
        }
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is UIDateSignItemData data) UpdateItem(data.cfgID, data.date);
    }

    /// <summary>The calendar row of a running day number: the table's rows repeat in a cycle of its length.</summary>
    public static int RowOf(int cfgID, int rows) => rows <= 0 ? 0 : (int)((((long)cfgID - 1) % rows + rows) % rows) + 1;

    /// <summary>A row's date counts as today while it lies at most 23 hours after the server clock.</summary>
    public static bool IsToday(DateTime date, DateTime serverTime) => date - serverTime <= TimeSpan.FromHours(23);

    public void UpdateItem(int cfgID, DateTime date)
    {
        // named by place, so that a script can press a row's slot
        if (gameObject != null) gameObject.name = "day" + index.ToString(CultureInfo.InvariantCulture);
        signCfg = SignCfgHelper.instance.GetCfg(RowOf(cfgID, SignCfgHelper.instance.configLength));
        thisDate = date;
        isToday = IsToday(date, TimerUtils.GetServerTime());
        if (Date != null) Date.text = date.ToString(Language.text("ui_welfare_SignDate"), CultureInfo.InvariantCulture);
        if (signCfg == null)
        {
            OutLog.LogError("the sign-in day " + cfgID + " has no calendar row", Environment.StackTrace);
            foreach (var cell in RewardItems) cell.gameObject?.SetActive(false);
            return;
        }
        var groups = new[] { signCfg.firstData, signCfg.secondData, signCfg.thirdData };
        for (var i = 0; i < RewardItems.Count; i++)
        {
            var drop = i < groups.Length ? groups[i].FirstOrDefault() : null;
            RewardItems[i].gameObject?.SetActive(drop != null);
            if (drop == null)
            {
                if (i < groups.Length) OutLog.LogError("the calendar row " + signCfg.id + " pays nothing in slot " + (i + 1), Environment.StackTrace);
                continue;
            }
            RewardItems[i].UpdateItem(drop, isToday, i + 1);
        }
    }

    public void RefreshData()
    {
        foreach (var cell in RewardItems) cell.RefreshItem();
    }

    /// <summary>A slot that can be signed now signs; any other click does nothing.</summary>
    public void OnItenClick(UIBagItem cell)
    {
        if (cell is not UISignRewardItem slot || !slot.IsCanSign()) return;
        UIWaiting.Show();
        UISignRequest.OnSign();
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
        RewardItems.Clear();
    }
}
