using System.Globalization;
using Zomu.Client.Items;

namespace Zomu.Client.Core.Util;

/// <summary>Item lists from configuration text: items split by '|', id and count by '_'.</summary>
public static class ItemDataUtil
{
    public static List<ItemData> ToItemList(string data) => Parse(data, (item, num) => true);

    /// <summary>The same, with <see cref="ItemData.IsItem"/> telling whether the bag holds enough of each.</summary>
    public static List<ItemData> ItemDataList(string data) => Parse(data, UIBagUtil.ISItemEnough);

    private static List<ItemData> Parse(string data, Func<int, int, bool> isItem)
    {
        ArgumentNullException.ThrowIfNull(data);
        var list = new List<ItemData>();
        foreach (var part in data.Split('|'))
        {
            var pieces = part.Split('_');
            if (pieces.Length < 2) throw new FormatException("item \"" + part + "\" has no count");
            var item = int.Parse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var num = int.Parse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            list.Add(new ItemData(item, num) { IsItem = isItem(item, num) });
        }
        return list;
    }
}
