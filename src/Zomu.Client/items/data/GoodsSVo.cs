using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>One bag entry as the server sends it: items and currencies alike, one entry per item id, with the total held.</summary>
public class GoodsSVo
{
    /// <summary>How the goods were obtained (a <see cref="GameType.GetWayType"/>).</summary>
    public int wayType;

    /// <summary>The item id; for a currency its <see cref="MoneyType"/> value.</summary>
    public int baseId;

    /// <summary>The total held, not a change.</summary>
    public int goodsNum;

    public long effectiveTime;
    public int place;

    private ItemCfg? _cfg;

    /// <summary>The item's row, kept once found; a missing row is looked up again next time.</summary>
    public ItemCfg? Cfg => _cfg ??= ItemCfgHelper.instance.GetCfg(baseId);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "baseID={0},Num={1}", baseId, goodsNum);
}
