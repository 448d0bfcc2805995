using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>What a seven-day day row and its list-cell form share: the reward cells under "Grid" and the day's look.</summary>
internal static class SevenDayRowParts
{
    /// <summary>The cells "Grid/Item0", "Item1", ... as long as they carry a bag cell.</summary>
    public static void BindRewards(GameObject go, List<UIBagItem> into)
    {
        if (go.FindCom("Grid") is not { } cells) return;
        for (var i = 0; i < cells.transform.childCount; i++)
        {
            if (BagItemUtil.GetBagItem(cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture))) is { } cell) into.Add(cell);
        }
    }

    /// <summary>The day's name, number sprite and rewards; cells past the day's rewards are hidden.</summary>
    public static void Show(int id, UILabel? name, UISprite? number, List<UIBagItem> rewardCells)
    {
        var row = UISevenSignView.Row(id);
        if (name != null) name.text = row?.Name ?? string.Empty;
        if (number != null && row != null) number.spriteName = row.id;
        var rewards = row?.rewards ?? new List<ItemData>();
        for (var i = 0; i < rewardCells.Count; i++)
        {
            var shown = i < rewards.Count;
            rewardCells[i].Showitem(shown);
            if (shown) rewardCells[i].UpdateItem(rewards[i]);
        }
    }

    /// <summary>Asks for the day's login reward.</summary>
    public static void Claim(UISevenItemData? data)
    {
        if (data != null) UIOperationsRequest.GetSevenAticeReward(0, data.cfgID);
    }

    /// <summary>The day of a cell's entry; another entry is logged and answers none.</summary>
    public static UISevenItemData? DayOf(object? itemData)
    {
        if (itemData is UISevenItemData row) return row;
        OutLog.LogError("a seven-day row was given " + (itemData?.GetType().Name ?? "nothing") + " instead of its day", Environment.StackTrace);
        return null;
    }
}
