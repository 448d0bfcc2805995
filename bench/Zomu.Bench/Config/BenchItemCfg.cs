/*
 * Turns the text cells of one table row into typed fields by position and offers the id as the
 * row's string key.
 */
using System.Globalization;
using Zomu.Client.Config.Framework;

namespace Zomu.Bench.Config;

/// <summary>A row shaped like the item and reward tables: numbers, an enum, lists and texts.</summary>
public class BenchItemCfg : ICfg
{
    public int id;
    public string name = string.Empty;
    public string _desc = string.Empty;
    public EItemQuality quality;
    public int price;
    public float weight;
    public List<int> tags = new();
    public List<ItemData> reward = new();
    public bool canSell;
    public long expire;

    /// <summary>
    /// The invariant culture keeps the key independent of the machine's locale.
    /// </summary>
    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Column order is fixed: a row with fewer than ten cells throws, leaving earlier fields
    /// already assigned, while cells past index 9 are ignored.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        name = cells[1];
        _desc = cells[2];
        quality = TableToType.ToEnum<EItemQuality>(cells[3]);
        price = TableToType.ToInt(cells[4]);
        weight = TableToType.ToFloat(cells[5]);
        tags = TableToType.ToListInt(cells[6]);
        reward = TableToType.ToListObject<ItemData>(cells[7]);
        canSell = TableToType.ToBool(cells[8]);
        expire = TableToType.ToLong(cells[9]);
    }
}

/// <summary>
/// Naming itself as a type argument gives this helper its own closed base type, with separate
/// statics.
/// </summary>
public class BenchItemCfgHelper : BaseCfgHelper<BenchItemCfgHelper, BenchItemCfg>;
