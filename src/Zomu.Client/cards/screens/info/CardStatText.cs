using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>How the card screens write a stat: whole numbers, jump with a point whatever the device's language, and percent stats kept in hundredths of a percent.</summary>
public static class CardStatText
{
    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Float(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>1250 reads "12.5%": decimal arithmetic, so a stored value never picks up a binary tail.</summary>
    public static string Percent(int stored) => Math.Round(stored / 100m, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// A card row's value at the top star count of its tier. Single precision is the game's own arithmetic: a base of
    /// 25 at rate 0.1 and 7 stars lands on 42.5 there and rounds to 42, where double precision would give 43.
    /// </summary>
    public static long AtTopStar(long baseValue, float rate, int topStar)
    {
        var factor = (rate * topStar) + 1f;
        var value = factor * baseValue;
        return (long)MathF.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The top star count of a row's tier (1 based); 0 when the rule has no entry for it, which leaves the base value.</summary>
    public static int TopStar(int cardMinType)
    {
        var list = WorldRule.card_pokedex_star_max;
        var i = cardMinType - 1;
        return i >= 0 && i < list.Count ? list[i] : 0;
    }
}
