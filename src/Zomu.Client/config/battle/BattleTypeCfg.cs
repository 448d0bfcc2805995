using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Switches of one battle type.</summary>
public class BattleTypeCfg : ICfg
{
    public EBattleType id;

    /// <summary>1: the formation screen offers a friend's assisting card.</summary>
    public int friendAssist;

    /// <summary>1: the battle settings offer the text battle report.</summary>
    public int textReport;

    public string GetKey() => ((int)id).ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToEnum<EBattleType>(cells[0]);
        friendAssist = TableToType.ToInt(cells[1]);
        textReport = TableToType.ToInt(cells[2]);
    }
}
