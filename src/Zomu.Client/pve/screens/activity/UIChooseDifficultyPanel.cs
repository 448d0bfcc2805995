/*
 * Shows the levels of the copy passed in through InitData, which has to run before OnShowPanel
 * reads CurrentStage. Binding collects the view's numbered rows once into diffList, and each show
 * hands those rows their levels or hides them. Rows reach back to this panel for CurrentStage when
 * they are clicked.
 */
namespace Zomu.Client.Pve;

/// <summary>The difficulty levels of one activity copy, one row of the view per level; rows beyond the levels are hidden.</summary>
public class UIChooseDifficultyPanel : UIBasePanel
{
    public const string RowName = "PART_DifficultySelect";

    public ActivityStageCfg? CurrentStage;
    public readonly List<UIDifficultyItem> diffList = new();
    public UIGrid? grid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        grid = gameObject.FindThenScript<UIGrid>("Panel/Grid");
        if (gameObject.FindCom("Panel/Grid") is { } rows)
        {
            // the view fixes how many rows there are: the first missing number ends them
            for (var i = 0; Row(rows, i) is { } row; i++) diffList.Add(new UIDifficultyItem(row, this));
        }
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChooseDifficulty);
    }

    private static GameObject? Row(GameObject rows, int i)
    {
        // The loop that calls this ends on a miss: with rows 0 to 2 in the view, it asks for
        // PART_DifficultySelect3 and gets null.
        using (ViewLookup.Quiet()) return rows.FindCom(RowName + i);
    }

    public override void InitData(PanelData? panelData) => CurrentStage = panelData?.data as ActivityStageCfg;

    public override void OnShowPanel()
    {
        if (CurrentStage == null)
        {
            OutLog.Log("difficulty choice: opened without a copy; it shows nothing");
            foreach (var row in diffList) row.Hide();
            return;
        }
        var levels = ActivityStageLevelCfgHelper.instance.GetCfgByType(CurrentStage.id);
        // With five rows and three levels, rows 0 to 2 are filled and 3 and 4 hidden; levels
        // beyond the last row are not shown.
        for (var i = 0; i < diffList.Count; i++)
        {
            if (i < levels.Count) diffList[i].UpdateItem(levels[i]);
            else diffList[i].Hide();
        }
        grid?.Reposition();
    }

    public override void OnHidePanel()
    {
        // Rows only stop listening and stay active; UpdateItem makes them listen again on the next
        // show.
        foreach (var row in diffList) row.Listen(false);
    }
}
