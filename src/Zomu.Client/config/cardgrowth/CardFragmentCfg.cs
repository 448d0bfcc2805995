using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>What a duplicate card of one stage and star turns into; keyed by "stage_star", not by id.</summary>
[TableFile("CardPcsCfg")]
public class CardFragmentCfg : ICfg
{
    public int id;
    public ECardType type;
    public int star;

    /// <summary>Entry i: how many of the card's fragment item i a duplicate gives.</summary>
    public List<int> value = new();

    public string GetKey() => ((int)type).ToString(CultureInfo.InvariantCulture) + "_" + star.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToEnum<ECardType>(cells[1]);
        star = TableToType.ToInt(cells[2]);
        value = TableToType.ToListInt(cells[3]);
    }
}
