using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A box of options on a custom page, its objects named after the box with "SelectItem" and a number from 1, and its
/// "btn_send" button. A single-choice box sends the selected option once; the server's answer fixes the choice and
/// locks the box. A multi-choice box only marks its options: it sends nothing and takes no server values.
/// </summary>
public sealed class PageItemSelectBox : PageItem
{
    public readonly SortedDictionary<int, PageItemShowItem> mDic_selectItems = new();
    public SelectBoxType mType;
    public GameObject? mBtn_send;
    public bool mLock;

    public override void Init()
    {
        mType = (SelectBoxType)(mModel_config?.childType ?? 0);
        InitSelectItems();
        if (mBtn_send == null && TransformHelper.Find(gameObject, "btn_send") is { } send)
        {
            mBtn_send = send;
            MyEventListener.Get(send).onClick = _ => OnSend();
        }
    }

    private void InitSelectItems()
    {
        for (var n = 1; ; n++)
        {
            var optionName = itemName + "SelectItem" + n.ToString(CultureInfo.InvariantCulture);
            if (TransformHelper.Find(gameObject, optionName) is not { } go) break;
            var cell = go.GetComponent<PageItemShowItem>() ?? go.AddComponent<PageItemShowItem>();
            cell.Init(this, n, optionName);
            if (Params.TryGetValue("SelectItem" + n.ToString(CultureInfo.InvariantCulture), out var prize)) ShowPrize(cell, prize);
            mDic_selectItems[n] = cell;
        }
        if (mDic_selectItems.Count == 0) OutLog.LogWatch("option box '" + itemName + "' of custom page " + pageId.ToString(CultureInfo.InvariantCulture) + " names no options on its view");
    }

    /// <summary>"card^id^star" or "Item^id^count"; anything else, or a piece that is no number, shows nothing.</summary>
    private void ShowPrize(PageItemShowItem cell, string prize)
    {
        var parts = prize.Split('^');
        if (parts.Length < 3 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            OutLog.LogWatch("option '" + cell.optionName + "' has the prize '" + prize + "', which does not read; it shows nothing");
            return;
        }
        switch (parts[0])
        {
            case "card" when int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var star):
                cell.UpdateItem(id, -1, star, true);
                break;
            case "Item":
                cell.UpdateItem(id, parts[2], -1, false);
                break;
            default:
                OutLog.LogWatch("option '" + cell.optionName + "' has the prize '" + prize + "' of no known kind; it shows nothing");
                break;
        }
    }

    /// <summary>The server's choice: a "state" other than "0" fixes it and locks the box, else the box is free again.</summary>
    public override void SetServerData(Dictionary<string, string> data)
    {
        if (mType != SelectBoxType.Single || !data.TryGetValue("select", out var selectText)) return;
        if (data.TryGetValue("state", out var state) && state != "0")
        {
            if (!int.TryParse(selectText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var select))
            {
                OutLog.LogWatch("option box '" + itemName + "': the choice '" + selectText + "' is no number; the box stays as it was");
                return;
            }
            ItemSelect(true, select, itemName, true);
            ColorUtil.Gray(mBtn_send, true);
            mLock = true;
        }
        else
        {
            ColorUtil.Colour(mBtn_send);
            mLock = false;
        }
    }

    /// <summary>Exactly the option <paramref name="index"/> is selected; with a lock every other one shows its lock mark.</summary>
    public void ItemSelect(bool isSelected, int index, string name, bool isLock)
    {
        _ = isSelected;
        _ = name;
        if (mType != SelectBoxType.Single) return;
        foreach (var (n, cell) in mDic_selectItems)
        {
            cell.IsSelected = n == index;
            if (isLock) cell.LockItem(n != index);
        }
    }

    public string? GetSelectedName()
    {
        if (mType != SelectBoxType.Single) return null;
        foreach (var (n, cell) in mDic_selectItems)
            if (cell.IsSelected) return n.ToString(CultureInfo.InvariantCulture);
        return null;
    }

    public void OnSend()
    {
        if (mLock || mType != SelectBoxType.Single || GetSelectedName() is not { } selected) return;
        PageItemModelArgs.Send(pageId, PageItemRequestType.Select, "select_" + selected);
        if (pageId == 12 && itemName == "Sob") CustomPageManager.Instance.CustomPageAnalytics(pageId, itemName);
    }
}
