using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>Reads the options of choose-one items; it holds no state.</summary>
public sealed class UiBagItemSelectUseDataMgr : PureSingletonForcible<UiBagItemSelectUseDataMgr>
{
    /// <summary>The drop groups of an option text, '|' between them; a part that is not a number fails the whole text.</summary>
    public List<int> SegmentationData(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Split('|').Select(part => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
    }
}
