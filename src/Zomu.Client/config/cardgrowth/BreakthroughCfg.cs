using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One breakthrough slot of a card; the slots of one card share a group.</summary>
[TableFile("BreachCfg")]
public class BreakthroughCfg : ICfg
{
    public int id;

    /// <summary>The breakthrough group cards name as their breach id.</summary>
    public int breachGrounpId;

    /// <summary>The node group of the slot's tree.</summary>
    public int breachNodeId;

    /// <summary>Item list text: cost of breaking through the slot's skill.</summary>
    public string skillNodeUp = string.Empty;

    /// <summary>The skill slot the breakthrough raises.</summary>
    public ESkillType skillType;

    /// <summary>The skill after the breakthrough.</summary>
    public int newSkillId;

    /// <summary>Lowest card quality at which the slot is open.</summary>
    public int breachQuality;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        breachGrounpId = TableToType.ToInt(cells[1]);
        breachNodeId = TableToType.ToInt(cells[2]);
        skillNodeUp = cells[3];
        skillType = TableToType.ToEnum<ESkillType>(cells[4]);
        newSkillId = TableToType.ToInt(cells[5]);
        breachQuality = TableToType.ToInt(cells[6]);
    }
}
