using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A reward for a number of sign-in days.</summary>
public class TotalSignCfg : ICfg
{
    public int id;

    /// <summary>Drop group of the reward.</summary>
    public int firstRaw;

    /// <summary>Sign-in days needed.</summary>
    public int count;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        firstRaw = TableToType.ToInt(cells[1]);
        count = TableToType.ToInt(cells[2]);
    }
}
