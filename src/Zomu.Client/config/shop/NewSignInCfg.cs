using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One day of the monthly sign-in.</summary>
public class NewSignInCfg : ICfg
{
    public int id;

    /// <summary>The month of the row.</summary>
    public int type;

    public int item;
    public int itemNum;

    /// <summary>A reward card; 0 is none.</summary>
    public int cardId;

    public int cardStar;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToInt(cells[1]);
        item = TableToType.ToInt(cells[2]);
        itemNum = TableToType.ToInt(cells[3]);
        cardId = TableToType.ToInt(cells[4]);
        cardStar = TableToType.ToInt(cells[5]);
    }
}
