using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A main-city advert: its textures per language, its caption, where a tap leads and when it shows.</summary>
[TableFile("MainSmallMapCfg")]
public class CityAdvertCfg : ICfg
{
    public int id;
    public string BigMapTextureTo1 = string.Empty;
    public string _SmallMapLabel = string.Empty;
    public string BigMapTextureTo2 = string.Empty;

    /// <summary>The large texture of every language without one of its own.</summary>
    public string BigMapTextureTo3 = string.Empty;

    public string BigMapTextureTo4 = string.Empty;

    /// <summary>Not 0: shown in the small scrolling banner.</summary>
    public int isShown;

    public string SmallMapTexture = string.Empty;
    public int JumpId;
    public int JumpChoukaId;

    /// <summary>The name of the advert's display rule.</summary>
    public string isvisible = string.Empty;

    public string openTime = string.Empty;
    public string endTime = string.Empty;

    private bool _reportedOpen;
    private bool _reportedEnd;

    /// <summary>The large texture for the player's language.</summary>
    public string BigMapPath => SettingData.setting.language switch
    {
        SettingInfo.LanguageId.simplified_chinese => BigMapTextureTo1,
        SettingInfo.LanguageId.traditional_chinese => BigMapTextureTo2,
        SettingInfo.LanguageId.Japanese => BigMapTextureTo4,
        _ => BigMapTextureTo3,
    };

    public bool IfShown => isShown != 0;

    /// <summary>The start; a date that is empty or does not read never comes, so the advert stays closed.</summary>
    public DateTime OpenTime => Read(openTime, "主界面滚动活动配置开始时间配置有误！请检查。id：{0}", ref _reportedOpen, DateTime.MaxValue);

    /// <summary>The end; a date that is empty or does not read has passed, so the advert stays closed.</summary>
    public DateTime EndTime => Read(endTime, "主界面滚动活动配置结束时间配置有误！请检查。id：{0}", ref _reportedEnd, DateTime.MinValue);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        BigMapTextureTo1 = cells[1];
        _SmallMapLabel = cells[2];
        BigMapTextureTo2 = cells[3];
        BigMapTextureTo3 = cells[4];
        BigMapTextureTo4 = cells[5];
        isShown = TableToType.ToInt(cells[6]);
        SmallMapTexture = cells[7];
        JumpId = TableToType.ToInt(cells[8]);
        JumpChoukaId = TableToType.ToInt(cells[9]);
        isvisible = cells[10];
        openTime = cells[11];
        endTime = cells[12];
    }

    private DateTime Read(string text, string fault, ref bool reported, DateTime closed)
    {
        if (CfgDate.TryParse(text, out var time)) return time;
        if (!reported)
        {
            reported = true;
            OutLog.LogWatch(string.Format(fault, id));
        }
        return closed;
    }
}
