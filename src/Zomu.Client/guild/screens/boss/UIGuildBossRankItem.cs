using System.Globalization;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>One row of the boss ranking: a badge for the top three (or the kill icon), else the number; head, name, damage in full.</summary>
public sealed class UIGuildBossRankItem
{
    public readonly GameObject row;
    public readonly UISprite? badge;
    public readonly UILabel? number;
    public readonly GameObject? killIcon;
    public readonly UITexture? icon;
    public readonly UILabel? playerName;
    public readonly UILabel? damage;

    public UIGuildBossRankItem(GameObject row)
    {
        this.row = row;
        badge = row.FindThenScript<UISprite>("Badge");
        number = row.FindThenScript<UILabel>("Number");
        killIcon = row.FindCom("KillIcon");
        icon = row.FindThenScript<UITexture>("Icon");
        playerName = row.FindThenScript<UILabel>("Value1");
        damage = row.FindThenScript<UILabel>("Value2");
    }

    public void Hide() => row.SetActive(false);

    /// <summary>Another player's row; the killing blow shows the kill icon and no rank.</summary>
    public void UpdateItem(DamageRankRecord vo, bool isKill)
    {
        row.SetActive(true);
        ShowRank(isKill ? 0 : vo.rank, isKill);
        if (icon != null) icon.mainTexture = vo.infoVo == null ? null : AssetMgr.LoadIcon(vo.infoVo.icon ?? string.Empty);
        LabelText.SetText(playerName, LabelTextUtil.Name(vo.infoVo?.name));
        LabelText.SetText(damage, Full(vo.damage));
    }

    /// <summary>The player's own row, drawn from the player's record.</summary>
    public void UpdateOwn(int rank, long value)
    {
        row.SetActive(true);
        ShowRank(rank, false);
        var me = PlayerData.playerVo;
        if (icon != null) icon.mainTexture = me == null ? null : AssetMgr.LoadIcon(me.icon ?? string.Empty);
        LabelText.SetText(playerName, LabelTextUtil.Name(me?.name));
        LabelText.SetText(damage, Full(value));
    }

    /// <summary>Every digit, as the server counted it.</summary>
    public static string Full(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a rank shows as a badge sprite (the top three) rather than its number.</summary>
    public static bool ShowsBadge(int rank) => rank is > 0 and < 4;

    private void ShowRank(int rank, bool isKill)
    {
        killIcon?.SetActive(isKill);
        var asBadge = !isKill && ShowsBadge(rank);
        if (badge != null)
        {
            badge.gameObject.SetActive(asBadge);
            if (asBadge) badge.spriteName = UIArenaUtil.GetTop3Textrue(rank);
        }
        number?.gameObject.SetActive(!isKill && !asBadge);
        LabelText.SetText(number, isKill || asBadge ? string.Empty : rank.ToString(CultureInfo.InvariantCulture));
    }
}
