namespace Zomu.Client.Config;

/// <summary>A level of the guild temple, where members pray.</summary>
[TableFile("UnionTempleCfg")]
public class GuildTempleCfg : IGuildBuildCfg
{
    public int id;
    public int needHonor;

    /// <summary>Guild level needed for this temple level.</summary>
    public int unionLevel;

    public string icon = string.Empty;

    /// <summary>Bonus factor of prayers at this level.</summary>
    public float addEffect;

    public override int Id() => id;

    public override int NeedHonor() => needHonor;

    public override int UnionLevel() => unionLevel;

    public override string Icon() => icon;

    /// <summary>A prayer's gain as this level shows it: raised by the bonus in single precision, cut toward zero.</summary>
    public int AddGain(int gain) => (int)((1f + addEffect) * gain);

    public override void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needHonor = TableToType.ToInt(cells[1]);
        unionLevel = TableToType.ToInt(cells[2]);
        icon = cells[3];
        addEffect = TableToType.ToFloat(cells[4]);
    }
}
