using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One level of one node of a breakthrough tree.</summary>
[TableFile("BreachNodeCfg")]
public class BreakthroughNodeCfg : ICfg
{
    public int id;

    /// <summary>The node group a breakthrough slot names.</summary>
    public int nodeGrounpId;

    /// <summary>Position of the node in the tree, from 1.</summary>
    public int node;

    public string nodeImage = string.Empty;

    /// <summary>The node's level that this row describes.</summary>
    public int nodeLevel;

    /// <summary>Breakthrough level of the slot at which this row applies.</summary>
    public int GrounpLV;

    /// <summary>Item list text: cost of this node level.</summary>
    public string consume = string.Empty;

    /// <summary>The statistic raised.</summary>
    public AdditionType type;

    /// <summary>Gain at this level.</summary>
    public int value;

    /// <summary>Gain at the next level.</summary>
    public int nextlvvalue;

    /// <summary>
    /// The gain at this level and at the next, each the statistic's label directly followed by the
    /// number; two null entries for a statistic the screen has no label for. The speed gain (12)
    /// carries the speed label, as the card screens name that statistic.
    /// </summary>
    public List<string?> GetTuPoValue()
    {
        var (label, percent) = type switch
        {
            AdditionType.HP => ("ui_attr_hp", false),
            AdditionType.MP => ("ui_attr_mp", false),
            AdditionType.ATCK => ("ui_attr_patk", false),
            AdditionType.Evi => ("ui_attr_matk", false),
            AdditionType.WuF => ("ui_attr_pdef", true),
            AdditionType.MoF => ("ui_attr_mdef", true),
            AdditionType.MingZh => ("ui_attr_dex", true),
            AdditionType.ShB => ("ui_attr_eva", true),
            AdditionType.BJ => ("ui_attr_critical", true),
            AdditionType.KBJ => ("ui_attr_resistCritical", true),
            AdditionType.YD => ("ui_attr_mov", false),
            AdditionType.SHD => ("ui_attr_spe", false),
            _ => (null, false),
        };
        if (label == null) return new List<string?> { null, null };
        var text = Language.text(label);
        return new List<string?> { text + Number(value, percent), text + Number(nextlvvalue, percent) };
    }

    /// <summary>Percentages are stored in hundredths: 1250 shows as 12.5%, 1200 as 12%.</summary>
    private static string Number(int cell, bool percent) => percent
        ? Math.Round(cell / 100.0, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture) + "%"
        : cell.ToString(CultureInfo.InvariantCulture);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        nodeGrounpId = TableToType.ToInt(cells[1]);
        node = TableToType.ToInt(cells[2]);
        nodeImage = cells[3];
        nodeLevel = TableToType.ToInt(cells[4]);
        GrounpLV = TableToType.ToInt(cells[5]);
        consume = cells[6];
        type = TableToType.ToEnum<AdditionType>(cells[7]);
        value = TableToType.ToInt(cells[8]);
        nextlvvalue = TableToType.ToInt(cells[9]);
    }
}
