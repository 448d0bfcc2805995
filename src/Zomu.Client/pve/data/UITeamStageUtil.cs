namespace Zomu.Client.Pve;

/// <summary>What the team copy screens show of a copy's row, the tickets and a member's record.</summary>
public static class UITeamStageUtil
{
    public const string RedTitle = "组队副本-标题红";
    public const string GreenTitle = "组队副本-标题绿";
    public const string PurpleTitle = "组队副本-标题紫";

    /// <summary>The title sprite of a copy's <see cref="TeamStageCfg.type"/>; every type past the first two is purple.</summary>
    public static string GetTitleIcon(int type) => type switch
    {
        1 => RedTitle,
        2 => GreenTitle,
        _ => PurpleTitle,
    };

    /// <summary>Copy tickets held over the most the player's level may hold, as "3/10".</summary>
    public static string GetEnterNum()
    {
        var level = PlayerData.playerVo?.level ?? 0;
        var max = TeamExpCfgHelper.instance.GetCfg(level)?.maxTicket ?? 0;
        return TextUtil.GetProgressText(UIBagDataMgr.instance.GetItemNum(UIBagConst.CouponCard), max, false);
    }

    /// <summary>A member's name as written, for a label: escaped, never taken as markup.</summary>
    public static string MemberName(UITeamStageRecords.TeamMemberRecord member) => LabelTextUtil.Name(member.playerName);

    /// <summary>
    /// The member's portrait icon, or none when its record names anything but a bare icon name (a folder, a way out of
    /// the icons), which is logged; the portrait then stays empty.
    /// </summary>
    public static string? MemberIcon(UITeamStageRecords.TeamMemberRecord member)
    {
        if (UIPlayerFaceItem.IsIconName(member.playerIcon)) return member.playerIcon;
        OutLog.LogWarning($"team copy: the portrait of player {member.playerId}, {(member.playerIcon ?? string.Empty).Length} characters, is no icon name; shown empty");
        return null;
    }
}
