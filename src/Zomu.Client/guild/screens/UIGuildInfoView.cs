using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// The guild's card on the hub: icon, name, id, members over the level's limit, level and honour, and the officers'
/// buttons (applications, settings, level up). Leaving is open to every member.
/// </summary>
public sealed class UIGuildInfoView
{
    public readonly GameObject go;
    public readonly UISprite? GuildIcon;
    public readonly UILabel? GuildName;
    public readonly UILabel? GuildID;
    public readonly UILabel? GuildNum;
    public readonly UILabel? GuildLV;
    public readonly UILabel? Guildrongyao;
    public readonly GameObject? mBtn_quit_guild;
    public readonly GameObject? ShenqingBtn;
    public readonly GameObject? ApplyMark;
    public readonly GameObject? SettingBtn;
    public readonly GameObject? UplvBtn;

    public UIGuildInfoView(GameObject go)
    {
        this.go = go;
        GuildIcon = go.FindThenScript<UISprite>("GuildIcon");
        GuildName = go.FindThenScript<UILabel>("GuildName");
        GuildID = go.FindThenScript<UILabel>("GuildID");
        GuildNum = go.FindThenScript<UILabel>("GuildNum");
        GuildLV = go.FindThenScript<UILabel>("GuildLV");
        Guildrongyao = go.FindThenScript<UILabel>("Guildrongyao");
        mBtn_quit_guild = go.FindCom("mBtn_quit_guild");
        ShenqingBtn = go.FindCom("ShenqingBtn");
        ApplyMark = go.FindCom("ShenqingBtn/ApplyMark");
        SettingBtn = go.FindCom("SettingBtn");
        UplvBtn = go.FindCom("UplvBtn");
    }

    /// <summary>
    /// What the level-up button leads to at a guild level: nothing at the top level (the last row's), else the row
    /// to reach, which is the last row for a level past the table.
    /// </summary>
    public static GuildLevelCfg? LevelUpTarget(int unionLv)
    {
        var rows = GuildLevelCfgHelper.instance.GetAllCfg();
        if (rows.Count == 0) return null;
        var last = rows[^1];
        if (unionLv == last.id) return null;
        if (unionLv > last.id) return last;
        var next = rows.FirstOrDefault(r => r.id == unionLv + 1);
        if (next != null) return next;
        OutLog.LogWarning($"guild: no level row {unionLv + 1} for a guild of level {unionLv}; the last row stands for it");
        return last;
    }

    public void UpdateView(UIGuildRecords.GetGuildInfoReply? guild)
    {
        if (guild == null)
        {
            OutLog.LogWarning("guild hub: no guild record to draw");
            return;
        }
        if (GuildIcon != null) GuildIcon.spriteName = UIGuildUtil.IconOf(guild.guildIcon);
        if (GuildName != null) GuildName.text = LabelTextUtil.Name(guild.guildName);
        if (GuildID != null) GuildID.text = guild.guildId.ToString(CultureInfo.InvariantCulture);
        if (GuildNum != null) GuildNum.text = UIGuildUtil.GetPeopleNum(guild.memenberNum, guild.guildLv);
        if (GuildLV != null) GuildLV.text = guild.guildLv.ToString(CultureInfo.InvariantCulture);
        if (Guildrongyao != null) Guildrongyao.text = guild.honor.ToString(CultureInfo.InvariantCulture);
        var officer = (GuildPosition)guild.myPosition is GuildPosition.ELDERS or GuildPosition.PRESIDENT;
        ShenqingBtn?.SetActive(officer);
        SettingBtn?.SetActive(officer);
        UplvBtn?.SetActive(officer);
        if (!officer || UplvBtn == null) return;
        var target = LevelUpTarget(guild.guildLv);
        UplvBtn.SetActive(target != null);
        if (target == null) return;
        // too little honour greys the look only: a tap still says how much is needed
        ColorUtil.GrayLook(UplvBtn, guild.honor < target.needHonor);
    }
}
