namespace Zomu.Client.Config;

/// <summary>A level of the guild's smelting furnace.</summary>
[TableFile("UnionSmelteCfg")]
public class GuildSmeltCfg : IGuildBuildCfg
{
    public int id;
    public int needHonor;

    /// <summary>Guild level needed for this furnace level.</summary>
    public int unionLevel;

    /// <summary>Launch points needed before the furnace can be used.</summary>
    public int needLaunch;

    public string icon = string.Empty;

    /// <summary>Not read by the client.</summary>
    public int dropId;

    public override int Id() => id;

    public override int NeedHonor() => needHonor;

    public override int UnionLevel() => unionLevel;

    public override string Icon() => icon;

    public override void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needHonor = TableToType.ToInt(cells[1]);
        unionLevel = TableToType.ToInt(cells[2]);
        needLaunch = TableToType.ToInt(cells[3]);
        icon = cells[4];
        dropId = TableToType.ToInt(cells[5]);
    }
}
