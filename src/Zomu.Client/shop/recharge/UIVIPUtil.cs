using System.Globalization;

namespace Zomu.Client.Shop;

/// <summary>The VIP page's texts and its experience bar.</summary>
public static class UIVIPUtil
{
    public static string GetVipDescTitle(int vipLv) => Language.text("ui_vip_descTitle", vipLv);

    public static string GetVIPLabel(int vipLv) => "VIP " + vipLv.ToString(CultureInfo.InvariantCulture);

    public static string GetVipNum(int curExp, int totalExp) => TextUtil.GetProgressText(curExp, totalExp, false);

    public static string GetNextVIPLabel(int vipLv) => Language.text("ui_vip_nextLvTips", vipLv + 1);

    public static string GetNextVIPMax() => Language.text("ui_vip_maxLvTips");

    /// <summary>How full the bar stands; a level that needs nothing more (the top row's 0) shows it full rather than divide by zero.</summary>
    public static float Fill(int exp, int needExp) => needExp <= 0 ? 1f : Math.Clamp((float)exp / needExp, 0f, 1f);

    /// <summary>The number of VIP levels the table holds.</summary>
    public static int LevelCount => VipCfgHelper.instance.GetAllCfg().Count;

    /// <summary>The level a browse lands on: below the first it wraps to the last, past the last to the first; with no rows the value stays.</summary>
    public static int Wrap(int value)
    {
        var n = LevelCount;
        return n == 0 ? value : ((value % n) + n) % n;
    }

    /// <summary>Whether the level is the table's last, where nothing is left to climb.</summary>
    public static bool IsTopLevel(int vipLv) => VipCfgHelper.instance.GetAllCfg() is { Count: > 0 } rows && rows[^1].id == vipLv;
}
