namespace Zomu.Client.Config.Unlock;

/// <summary>The guild level a guild building or mode needs.</summary>
public class GuildModuleOpenCfg : ICfg
{
    public GuildModule MouduleType;
    public int NeedLevel;

    public string GetKey() => MouduleType.ToString();

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        MouduleType = TableToType.ToEnum<GuildModule>(cells[0]);
        NeedLevel = TableToType.ToInt(cells[1]);
    }
}
