using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>The numbers the giant screens write: stat bonuses, pilot rates and part levels.</summary>
public static class GiantScreenText
{
    /// <summary>A bonus over a base value with its sign: "+0" and "+12", and "-5" for a stat below its base.</summary>
    public static string Bonus(long value, long baseValue)
    {
        var bonus = value - baseValue;
        return (bonus < 0 ? string.Empty : "+") + bonus.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The pilot rates of the rule cell (decimals joined by ','), each as a whole percent of the decimal as written:
    /// "0.3" is "30%", never a float's "30.000002%". A part that is no number is logged and shows "0%".
    /// </summary>
    public static List<string> Rates(string? cell)
    {
        var rates = new List<string>();
        if (string.IsNullOrWhiteSpace(cell)) return rates;
        foreach (var part in cell.Split(','))
        {
            if (!decimal.TryParse(part.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var rate))
            {
                OutLog.LogWarning("Giant_setCard_Rate: \"" + part + "\" is no number; its pilot shows 0%");
                rate = 0;
            }
            rates.Add((rate * 100).ToString("0.##", CultureInfo.InvariantCulture) + "%");
        }
        return rates;
    }

    /// <summary>"LV " and the level while it is below the player's, "LV MAX" at or past it.</summary>
    public static string Level(int level, int playerLevel) =>
        level < playerLevel ? "LV " + level.ToString(CultureInfo.InvariantCulture) : "LV MAX";

    /// <summary>A part row's level: "LV. " and the level below the player's, "LV. MAX" at or past it.</summary>
    public static string RowLevel(int level, int playerLevel) =>
        level < playerLevel ? "LV. " + level.ToString(CultureInfo.InvariantCulture) : "LV. MAX";
}
