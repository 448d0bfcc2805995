using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One recharge product, by the product id purchases and pages use.</summary>
public class OrderCfg : ICfg
{
    public int id;

    /// <summary>Price in yuan, handed to the web payment channel.</summary>
    public int rmbCost;

    /// <summary>Price in US dollars, handed to the web payment channel.</summary>
    public float usbCost;

    /// <summary>The price shown on the product.</summary>
    public float cost;

    public float getFencoins;
    public int addVipExp;
    public int diamond;
    public int giftDiamond;

    /// <summary>Extra gift items, id and amount joined by '_', items by '|'.</summary>
    public string giftProps = string.Empty;

    /// <summary>Language key of an extra information line; empty for none.</summary>
    public string addInfor = string.Empty;

    public List<int> rewardId = new();
    public int isdouble;

    /// <summary>A flag the table carries that no screen reads.</summary>
    public bool unused_13;

    public string ios_id = string.Empty;
    public string icon = string.Empty;
    public string script = string.Empty;
    public string _title = string.Empty;
    public string _description = string.Empty;

    /// <summary>The product carries the first-purchase double mark.</summary>
    public bool IsDouble => isdouble == 1;

    public string title => Language.text(_title);

    public string description => Language.text(_description);

    public string AddInfor => Language.text(addInfor);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        rmbCost = TableToType.ToInt(cells[1]);
        usbCost = TableToType.ToFloat(cells[2]);
        cost = TableToType.ToFloat(cells[3]);
        getFencoins = TableToType.ToFloat(cells[4]);
        addVipExp = TableToType.ToInt(cells[5]);
        diamond = TableToType.ToInt(cells[6]);
        giftDiamond = TableToType.ToInt(cells[7]);
        giftProps = cells[8];
        addInfor = cells[9];
        rewardId = TableToType.ToListInt(cells[10]);
        isdouble = TableToType.ToInt(cells[11]);
        unused_13 = TableToType.ToBool(cells[12]);
        ios_id = cells[13];
        icon = cells[14];
        script = cells[15];
        _title = cells[16];
        _description = cells[17];
    }
}
