using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One grade step of a card: its costs and the bonuses it brings. Consecutive grades have consecutive ids.</summary>
[TableFile("CardMinTypeUpCfg")]
public class CardGradeUpCfg : ICfg
{
    public int id;

    /// <summary>Grade before the step.</summary>
    public int minType;

    /// <summary>Grade after the step.</summary>
    public int tarMinType;

    /// <summary>How many of the card's own fragment item the step consumes.</summary>
    public int number;

    /// <summary>Item of the second cost.</summary>
    public int item;

    public int itemNumber;

    /// <summary>Bonuses as fractions (shown as percentages) and whole numbers.</summary>
    public float hp;

    public float en;
    public float patk;
    public float matk;
    public int pdef;
    public int mdef;
    public int hit;
    public int eva;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minType = TableToType.ToInt(cells[1]);
        tarMinType = TableToType.ToInt(cells[2]);
        number = TableToType.ToInt(cells[3]);
        item = TableToType.ToInt(cells[4]);
        itemNumber = TableToType.ToInt(cells[5]);
        hp = TableToType.ToFloat(cells[6]);
        en = TableToType.ToFloat(cells[7]);
        patk = TableToType.ToFloat(cells[8]);
        matk = TableToType.ToFloat(cells[9]);
        pdef = TableToType.ToInt(cells[10]);
        mdef = TableToType.ToInt(cells[11]);
        hit = TableToType.ToInt(cells[12]);
        eva = TableToType.ToInt(cells[13]);
    }
}
