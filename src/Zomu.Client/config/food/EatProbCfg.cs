using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>How a card's reaction to a food scales the food's tastes.</summary>
public class EatProbCfg : ICfg
{
    /// <summary>The reaction the server reports: 1 like, 2 normal, 3 hate.</summary>
    public int id;

    /// <summary>Not read by the client.</summary>
    public int minSatiety;

    /// <summary>Not read by the client.</summary>
    public int maxSatiety;

    /// <summary>Not read by the client.</summary>
    public int prob;

    /// <summary>Multiplier of the food's taste amounts.</summary>
    public float effect;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        minSatiety = TableToType.ToInt(cells[1]);
        maxSatiety = TableToType.ToInt(cells[2]);
        prob = TableToType.ToInt(cells[3]);
        effect = TableToType.ToFloat(cells[4]);
    }
}
