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

    /// <summary>The starting chance in whole percents (0.3 is 30, however the table's fraction is held).</summary>
    public int BeginPercentage => (int)Math.Round(beginsuccessratio * 100.0, MidpointRounding.AwayFromZero);

    /// <summary>The chance one bought step adds, in whole percents.</summary>
    public int StepPercentage => (int)Math.Round(successratio * 100.0, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Diamonds to raise the chance to <paramref name="percentage"/> %: nothing up to the starting chance; above it each
    /// bought step costs the one before times the growth factor, and a last partial step is charged in proportion. The
    /// chance and its steps are taken in whole percents, so a fraction the table cannot hold exactly (0.3, 0.01) neither
    /// gives a percent away nor cuts a step to nothing.
    /// </summary>
    public double GetNeedDiamondNum(int percentage)
    {
        var gap = percentage - BeginPercentage;
        if (gap <= 0) return 0;
        var step = StepPercentage;
        var count = step == 0 ? 0 : gap / step;
        double sum = 0;
        for (var k = 0; k <= count; k++)
        {
            var price = (float)Math.Pow(successratio_p, k) * diamondNum;
            if (gap > step) sum += price;
            else sum += price * gap / step;
            gap -= step;
        }
        return sum;
    }

    /// <summary>Diamonds to raise the chance to <paramref name="percentage"/>, a fraction; only its whole percents count.</summary>
    public double GetNeedDiamondNum(double percentage) => GetNeedDiamondNum((int)Math.Floor(Math.Round(percentage * 100, 4)));

    /// <summary>
    /// The diamonds a chance costs as the player pays them: the price rounded up to a whole diamond, after the noise of
    /// single-precision factors is rounded off (22.0000005 is 22, not 23).
    /// </summary>
    public int GetNeedDiamond(int percentage) => (int)Math.Ceiling(Math.Round(GetNeedDiamondNum(percentage), 4));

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
