using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The story copy map, so far in its least form: the progress chapter's map picture, the node of the level to
/// clear next at its enter point with its name and required force, and the chapter's title. A jump to a stage
/// leaves its chapter and row here, and the map reads them when it shows.
/// </summary>
public class UICopyPanel : UIBasePanel
{
    /// <summary>The map pictures are drawn for this many chapters; later chapters reuse them in turn.</summary>
    public const int MapPictures = 12;

    /// <summary>The chapter to show first; 0 for the player's own progress.</summary>
    public static int JumpToChapter;

    /// <summary>The stage to point at, or none.</summary>
    public static CopyMainCfg? jumpToStage;

    public int currentChpter;
    public UISprite? mapSprite;
    public GameObject? mainEnterGo;
    public UILabel? levelLabel;
    public UILabel? NeedFightForce;
    public UILabel? levelNameLabel;
    public UILabel? chapterLabel;
    public UISprite? markSprite;

    /// <summary>The level the main node stands for.</summary>
    public CopyMainCfg? CopyMainConfig;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        mapSprite = gameObject.FindThenScript<UISprite>("MapAndEnter/SroryMap");
        mainEnterGo = gameObject.FindCom("MapAndEnter/SroryMap/Guide_Copy_ThreadEnter");
        levelLabel = gameObject.FindThenScript<UILabel>("MapAndEnter/SroryMap/Guide_Copy_ThreadEnter/LevelLabel");
        NeedFightForce = gameObject.FindThenScript<UILabel>("MapAndEnter/SroryMap/Guide_Copy_ThreadEnter/Sprite/Num");
        markSprite = gameObject.FindThenScript<UISprite>("MapAndEnter/SroryMap/Guide_Copy_ThreadEnter/Mark");
        levelNameLabel = gameObject.FindThenScript<UILabel>("Info/LevelName");
        chapterLabel = gameObject.FindThenScript<UILabel>("Info/Chapter");
    }

    public override void OnShowPanel() => UpdateData();

    /// <summary>The level to clear next; the last level of the table once all are cleared; none without rows.</summary>
    public static CopyMainCfg? ProgressLevel() => CopyMainCfgHelper.instance.GetLastCfg(UICopyDataMgr.nextPassMainId);

    /// <summary>Draws the progress chapter, or the chapter a jump asked for when that is not past the progress.</summary>
    public void UpdateData()
    {
        var progress = ProgressLevel();
        if (progress == null)
        {
            OutLog.LogError("copy map: no story level row; the map shows no node", Environment.StackTrace);
            mainEnterGo?.SetActive(false);
            return;
        }
        var chapter = progress.chapter;
        var shown = progress;
        if (JumpToChapter > 0 && JumpToChapter <= progress.chapter && jumpToStage != null)
        {
            chapter = JumpToChapter;
            shown = jumpToStage;
            JumpToChapter = -1;
            jumpToStage = null;
        }
        currentChpter = chapter;
        CopyMainConfig = shown;
        if (mapSprite != null) mapSprite.spriteName = MapPicture(chapter);
        if (chapterLabel != null) chapterLabel.text = TextUtil.NumToChapter(chapter) + "    " + shown.chapterName;
        if (levelNameLabel != null) levelNameLabel.text = shown.titleDes;
        mainEnterGo?.SetActive(true);
        if (mainEnterGo != null && shown.point.Count >= 2) mainEnterGo.transform.localPosition = new Vector3(shown.point[0] - 300, shown.point[1] - 200, 0);
        if (levelLabel != null) levelLabel.text = shown.MiTitle;
        if (NeedFightForce != null) NeedFightForce.text = shown.NeedForce.ToString(CultureInfo.InvariantCulture);
        if (markSprite != null) markSprite.spriteName = "地图标注_" + (shown.id == progress.id && UICopyDataMgr.nextPassMainId == progress.id ? "next" : "passed");
    }

    /// <summary>The map picture of a chapter: "地图_0" to "地图_11" in turn.</summary>
    public static string MapPicture(int chapter) => "地图_" + (Math.Max(chapter - 1, 0) % MapPictures).ToString(CultureInfo.InvariantCulture);
}
