using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A fixed review text of the stage review screen.</summary>
public class DiyExamineCfg : ICfg
{
    /// <summary>Review option id; the review screen keeps the chosen option's.</summary>
    public int id;

    public string examine = string.Empty;

    public string Examine => Language.text(examine);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        examine = cells[1];
    }
}
