using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>One bag entry as the server sends it: items and currencies alike, one entry per item id, with the total held.</summary>
public class GoodsRecord : CloneBase
{
    /// <summary>How the goods were obtained (a <see cref="WireCodes.GetWayType"/>); for an entry made from a count change, that change's way.</summary>
    public int wayType;

    /// <summary>The item id; for a currency its <see cref="MoneyType"/> value.</summary>
    public int baseId;

    /// <summary>The total held, not a change.</summary>
    public int goodsNum;

    public long effectiveTime;
    public int place;

    private ItemCfg? cfg;
    private RewardCfg? rew;

    /// <summary>The item's row, kept once found; a missing row is looked up again next time.</summary>
    public ItemCfg? Cfg => cfg ??= ItemCfgHelper.instance.GetCfg(baseId);

    /// <summary>The reward a use gives, from the item row's use argument; none while the item has no row.</summary>
    public RewardCfg? RewardCfg => rew ??= Cfg is { } row ? RewardCfgHelper.instance.GetCfg(row.useArg) : null;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "baseID={0},Num={1}", baseId, goodsNum);
}
