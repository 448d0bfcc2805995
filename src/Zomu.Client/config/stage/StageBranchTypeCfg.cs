using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A branch type, one tab of the branch screen.</summary>
[TableFile("CopyBranchTypeCfg")]
public class StageBranchTypeCfg : ICfg
{
    public int evolve;

    /// <summary>The story line the type belongs to.</summary>
    public int Script;

    /// <summary>Player level at which the type opens.</summary>
    public int unlock;

    public string _evolveName = string.Empty;
    public string icon = string.Empty;

    public string evolveName => Language.text(_evolveName);

    public string GetKey() => evolve.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        evolve = TableToType.ToInt(cells[0]);
        Script = TableToType.ToInt(cells[1]);
        unlock = TableToType.ToInt(cells[2]);
        _evolveName = cells[3];
        icon = cells[4];
    }
}
