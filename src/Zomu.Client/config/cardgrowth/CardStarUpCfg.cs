using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The cost of a card's next star at one grade and star.</summary>
[TableFile("CardUpstarCfg")]
public class CardStarUpCfg : ICfg
{
    public int id;

    /// <summary>Card grade: the card's starting grade plus the steps it gained.</summary>
    public int type;

    /// <summary>The card's current star.</summary>
    public int star;

    /// <summary>Gold cost of the next star.</summary>
    public int coin;

    /// <summary>Entry i: how many of the card's fragment item i are needed.</summary>
    public List<int> num = new();

    /// <summary>Grade and star as the lookup key text, "grade_star".</summary>
    public string GetTypeAndStar() => type.ToString(CultureInfo.InvariantCulture) + "_" + star.ToString(CultureInfo.InvariantCulture);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        star = TableToType.ToInt(cells[2]);
        coin = TableToType.ToInt(cells[3]);
        num = TableToType.ToListInt(cells[4]);
    }
}
