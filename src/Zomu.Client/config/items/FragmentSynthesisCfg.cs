using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A card-fragment synthesis: so many of each of the target card's fragments make the card.</summary>
[TableFile("PcsCompoundCfg")]
public class FragmentSynthesisCfg : ICfg
{
    public int id;

    /// <summary>Entry i: the count of the target card's fragment item i.</summary>
    public List<int> num = new();

    public int targetCard;
    public int targetStar;

    public CardCfg? TargetCardCfg => CardCfgHelper.instance.GetCfg(targetCard);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        num = TableToType.ToListInt(cells[1]);
        targetCard = TableToType.ToInt(cells[2]);
        targetStar = TableToType.ToInt(cells[3]);
    }
}
