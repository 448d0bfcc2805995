using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A battle AI plan.</summary>
public class CardAICfg : ICfg
{
    public int id;

    /// <summary>Groups joined by '|', the steps of a group by ','; each step an AI step number.</summary>
    public string value = string.Empty;

    /// <summary>The plan as groups of steps; a step that is no number ends the reading there (logged).</summary>
    public List<List<EAIType>> GetAiList() => StringUtil.GetListByString<EAIType>(value);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        value = cells[1];
    }
}
