using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A story line a new role chooses from; its keys run from 1 without gaps, one choice button each.</summary>
public class PlayCfg : ICfg
{
    public int id;
    public int oneClearance;
    public string oneDraw = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        oneClearance = TableToType.ToInt(cells[1]);
        oneDraw = cells[2];
    }
}
