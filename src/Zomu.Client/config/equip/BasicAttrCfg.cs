using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A basic attribute roll of a piece; the server rolls them, so the client carries the row but loads no table of it.</summary>
public class BasicAttrCfg : ICfg
{
    public int id;
    public int groupID;
    public int attrType;
    public int numberType;
    public int value;
    public int weight;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        groupID = TableToType.ToInt(cells[1]);
        attrType = TableToType.ToInt(cells[2]);
        numberType = TableToType.ToInt(cells[3]);
        value = TableToType.ToInt(cells[4]);
        weight = TableToType.ToInt(cells[5]);
    }
}
