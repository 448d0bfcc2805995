using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>Texts and lookups the escort screens share.</summary>
public static class UIEscortUtil
{
    /// <summary>A journey of whole minutes as hours, minutes and zero seconds; hours are not wrapped at a day.</summary>
    public static string GetCostTimeText(int minutes) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", minutes / 60, minutes % 60, 0);

    /// <summary>The price of a car that costs nothing.</summary>
    public const string FreeKey = "ui_escort_free";

    public static string GetCostDiamonds(int diamonds) =>
        diamonds == 0 ? Language.text(FreeKey) : diamonds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A player's head picture. The name comes from another player, so only a bare icon name is looked up: one
    /// with a folder, a drive or a dot in it is not a head and shows none.
    /// </summary>
    public static Texture2D? HeadIcon(string? icon)
    {
        if (string.IsNullOrEmpty(icon)) return null;
        foreach (var c in icon)
        {
            if (c is '/' or '\\' or '.' or ':' || char.IsControl(c))
            {
                OutLog.LogWarning("a player's head \"" + LabelTextUtil.Escape(icon) + "\" is not a bare icon name; none is shown");
                return null;
            }
        }
        return AssetMgr.LoadIcon(icon);
    }

    /// <summary>A power as the duel shows it: raised by a fifth under restraint, in single precision, cut to a whole number.</summary>
    public static long ShownPower(long fighting, bool restrained) => restrained ? (long)(fighting * 1.2f) : fighting;

    /// <summary>What a won loot brings: the loot share of the car's load, in single precision, cut to a whole number.</summary>
    public static int LootGain(float share, int itemNum) => (int)(share * itemNum);
}
