using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A super evolution: the card and star it starts from, the material card and the result.</summary>
public class CardEvolutionCfg : ICfg
{
    public int id;

    /// <summary>The card that evolves.</summary>
    public int card;

    /// <summary>Star that card must have.</summary>
    public int star;

    /// <summary>The material card shown.</summary>
    public int copyCard;

    /// <summary>Lowest star of a material card.</summary>
    public int copyCardStar;

    /// <summary>Lowest quality of a material card.</summary>
    public int copyCardQuality;

    /// <summary>The resulting card.</summary>
    public int cardTarget;

    /// <summary>Star of the result.</summary>
    public int starTarget;

    public int gold;
    public string _description = string.Empty;

    public string description => Language.text(_description);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        card = TableToType.ToInt(cells[1]);
        star = TableToType.ToInt(cells[2]);
        copyCard = TableToType.ToInt(cells[3]);
        copyCardStar = TableToType.ToInt(cells[4]);
        copyCardQuality = TableToType.ToInt(cells[5]);
        cardTarget = TableToType.ToInt(cells[6]);
        starTarget = TableToType.ToInt(cells[7]);
        gold = TableToType.ToInt(cells[8]);
        _description = cells[9];
    }
}
