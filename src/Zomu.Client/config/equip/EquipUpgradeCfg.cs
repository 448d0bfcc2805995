using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The upgrade of a piece from one level (the key) to the next, and what buying success rate costs.</summary>
public class EquipUpgradeCfg : ICfg
{
    /// <summary>The level the upgrade starts from.</summary>
    public int id;

    public List<ItemData> NeedItems = new();
    public int goldNum;

    /// <summary>Success rate without help, a fraction.</summary>
    public float beginsuccessratio;

    /// <summary>Diamonds of the first bought step of success rate.</summary>
    public int diamondNum;

    /// <summary>Success rate one bought step adds, a fraction.</summary>
    public float successratio;

    /// <summary>Factor by which each further step's price grows.</summary>
    public float successratio_p;

    /// <summary>Diamonds to raise the success rate to a whole percentage.</summary>
    public double GetNeedDiamondNum(int percentage) => GetNeedDiamondNum(percentage / 100.0);

    /// <summary>
    /// Diamonds to raise the success rate to <paramref name="percentage"/>, a fraction: each bought step
    /// costs the one before times the growth factor, and a last partial step is charged in proportion.
    /// </summary>
    public double GetNeedDiamondNum(double percentage)
    {
        if (percentage <= beginsuccessratio) return 0;
        var gap = (int)(percentage * 100 - (double)beginsuccessratio * 100);
        // below one whole missing point nothing is bought; charging it would divide nothing by the step
        if (gap <= 0) return 0;
        var step = (int)(successratio * 100);
        var count = step == 0 ? 0 : gap / step;
        if (count < 0) return 0;
        double sum = 0;
        for (var k = 0; k <= count; k++)
        {
            var price = (float)(diamondNum * Math.Pow(successratio_p, k));
            if (gap > step) sum += price;
            else sum += price * gap / step;
            gap -= step;
        }
        return sum;
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        NeedItems = TableToType.ToListObject<ItemData>(cells[1]);
        goldNum = TableToType.ToInt(cells[2]);
        beginsuccessratio = TableToType.ToFloat(cells[3]);
        diamondNum = TableToType.ToInt(cells[4]);
        successratio = TableToType.ToFloat(cells[5]);
        successratio_p = TableToType.ToFloat(cells[6]);
    }
}
