using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A first top-up offer, which the server lists by its id.</summary>
[TableFile("ChargeLimitCfg")]
public class TopupLimitCfg : ICfg
{
    public int id;

    /// <summary>Top-ups needed; the progress shows only above 1.</summary>
    public int count;

    public int rewardId;

    /// <summary>The hero picture beside the offer, a view under SpriteHero/.</summary>
    public string rightPicture = string.Empty;

    /// <summary>Texture name prefix of the title picture, followed by the language number.</summary>
    public string title = string.Empty;

    public string value = string.Empty;
    public string tips = string.Empty;

    public string Value => Language.text(value);

    public string Tips => Language.text(tips);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        count = TableToType.ToInt(cells[1]);
        rewardId = TableToType.ToInt(cells[2]);
        rightPicture = cells[3];
        title = cells[4];
        value = cells[5];
        tips = cells[6];
    }
}
