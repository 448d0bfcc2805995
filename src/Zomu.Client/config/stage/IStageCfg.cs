using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Config;

/// <summary>
/// The row base of main and branch stages, so that copy screens, sweeps and the battle start read any
/// stage through one type. The rows answer the accessors from their own cells; the base builds the
/// titles, the stage's point on the copy map, its enemies, rewards, scripted cards and map.
/// </summary>
public abstract class IStageCfg : ICfg
{
    private string? _titleDes;
    private string? _title;
    private string? _miTitle;
    private SettingInfo.LanguageId _titleLanguage;
    private string[]? _ScriptCardArray;
    private readonly List<string> cardList = new();

    public virtual string GetKey() => Id().ToString(CultureInfo.InvariantCulture);

    public virtual void Init()
    {
    }

    public abstract int Id();

    public abstract string _ChapterName();

    public abstract string _SectionName();

    public abstract string _Description();

    public abstract int Step();

    public abstract int Chapter();

    public abstract int Section();

    public abstract int MapId();

    public abstract List<int> Point();

    public abstract List<int> PlayerStart();

    public abstract string EnemyGroup1();

    public abstract string EnemyGroup2();

    public abstract int RewardId();

    public abstract int ExtraRewardId();

    public abstract int Difficulty();

    public abstract int NeedTicket();

    public abstract string _ScriptCard();

    public abstract void AutoParse(string[] cells);

    public string chapterName => Language.text(_ChapterName());

    public string sectionName => Language.text(_SectionName());

    public string description => Language.text(_Description());

    /// <summary>The stage's title, "[{0}章{1}节] {2}" of chapter, section and section name; each language orders it its own way.</summary>
    public const string TitleKey = "ui_copy_title";

    /// <summary>The title of a stage without a chapter, of section and section name.</summary>
    public const string SectionTitleKey = "ui_copy_section_title";

    /// <summary>The short title on the stage's map node, of chapter and section.</summary>
    public const string NodeTitleKey = "ui_copy_node_title";

    /// <summary>The whole title of chapter, section and name in the player's language; kept until the language changes.</summary>
    public string titleDes
    {
        get
        {
            KeepLanguage();
            return _titleDes ??= Chapter() != 0
                ? Language.textFilled(TitleKey, Chapter(), Section(), sectionName)
                : Language.textFilled(SectionTitleKey, Section(), sectionName);
        }
    }

    /// <summary>"chapter-section".</summary>
    public string Title => _title ??= string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Chapter(), Section());

    /// <summary>The chapter and section alone, for the map node; kept until the player's language changes.</summary>
    public string MiTitle
    {
        get
        {
            KeepLanguage();
            return _miTitle ??= Language.textFilled(NodeTitleKey, Chapter(), Section());
        }
    }

    /// <summary>The stage's point on the copy map.</summary>
    public Vector2 enterPoint
    {
        get
        {
            var point = Point();
            return new Vector2(point.Count > 0 ? point[0] : 0, point.Count > 1 ? point[1] : 0);
        }
    }

    /// <summary>The enemies: x a monster, y its place (from 1) among the map's enemy cells.</summary>
    public List<Point2> GetEnemyGroup1() => StringUtil.CopyBaseStringToPoint2(EnemyGroup1());

    public List<Point2> GetEnemyGroup2() => StringUtil.CopyBaseStringToPoint2(EnemyGroup2());

    /// <summary>The stage's reward; none when the reward table has no such row.</summary>
    public RewardCfg? rewardCfg => RewardOf(RewardId());

    public RewardCfg? extraRewardCfg => RewardOf(ExtraRewardId());

    public MapCfg? mapCfg => MapCfgHelper.instance.GetCfg(MapId());

    public IReadOnlyList<string> ScriptCardArray => _ScriptCardArray ??= _ScriptCard().Split('|');

    /// <summary>The base ids of the stage's scripted cards; the same list at every call, refilled each time.</summary>
    public List<string> GetCardBaseIdList()
    {
        cardList.Clear();
        if (_ScriptCard().Length != 0) cardList.AddRange(ScriptCardArray);
        return cardList;
    }

    private static RewardCfg? RewardOf(int id) => RewardCfgHelper.instance.Contains(id) ? RewardCfgHelper.instance.GetCfg(id) : null;

    private void KeepLanguage()
    {
        var language = SettingData.setting.language;
        if (language == _titleLanguage) return;
        _titleLanguage = language;
        _titleDes = null;
        _miTitle = null;
    }
}
