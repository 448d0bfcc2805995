namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// Lines of a plot one after the other over a dark picture: each fades in over 2 s, the next 2.5 s after it began.
/// A tap completes the fading line and moves on; the first tap after the last line began hides the screen a second
/// later, a second tap at once. The plot goes on when the screen hides, once.
/// </summary>
public sealed class UIPlotBlackScenePanel : UIBasePanel
{
    public const string LinePrefabPath = "UI_Battle/Plot/DialogueText";

    /// <summary>From one line's start to the next's, real time.</summary>
    public const int LineTime = 2500;

    /// <summary>From the first tap after the last line began to the hide.</summary>
    public const int LastTapTime = 1000;

    private readonly Handler _next;

    public PlotDialogueRecord? dialogueVo;
    public string[] dialogueTexts = [];
    public GameObject? dialoguePrefab;
    public UIGrid? grid;
    public UITexture? Black;
    public readonly Queue<UIPlotBlackSceneItem> items = new();
    public UIPlotBlackSceneItem? curItem;
    public bool finallyClick;

    public UIPlotBlackScenePanel() => _next = NextShowText;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        grid = gameObject.FindThenScript<UIGrid>("Grid");
        Black = gameObject.FindThenScript<UITexture>("BlackScene");
        dialoguePrefab = AssetMgr.LoadUIPrefab(LinePrefabPath);
    }

    public override void AddDelegate()
    {
        if (Black != null) MyEventListener.Get(Black.gameObject).onClick = _ => ClickNext();
    }

    public override void InitData(PanelData? data)
    {
        dialogueVo = data?.data as PlotDialogueRecord;
        dialogueTexts = dialogueVo?.cfgStep.value.Split('|') ?? [];
    }

    public override void OnShowPanel()
    {
        if (grid != null) GameObjectUtil.DestroyChildren(grid.gameObject, immediate: true);
        items.Clear();
        curItem = null;
        finallyClick = false;
        var step = dialogueVo?.cfgStep;
        if (Black != null && step != null)
        {
            Black.mainTexture = StringUtil.IsHttp(step.background)
                ? BattlePlotMgr.instance.FindTexture(step.background) ?? Black.mainTexture
                : step.background.Length > 0 && PlotNames.IsCatalogueName(step.background) ? AssetMgr.LoadTexture(step.background) : null;
            Black.alpha = step.alpha;
        }
        if (dialoguePrefab == null) OutLog.LogError("black screen: no line view " + LinePrefabPath + "; the lines are not shown", Environment.StackTrace);
        foreach (var key in dialogueTexts)
        {
            if (dialoguePrefab == null || grid == null) break;
            var line = GameObjectUtil.AddChild(grid.gameObject, dialoguePrefab);
            items.Enqueue((line.GetComponent<UIPlotBlackSceneItem>() ?? line.AddComponent<UIPlotBlackSceneItem>()).SetText(key));
        }
        TimerManager.instance.DoFrameOnce(2, () => grid?.Reposition());
        NextShowText();
    }

    /// <summary>The next line, or the hide when none is left.</summary>
    public void NextShowText()
    {
        TimerManager.instance.RemoveHandler(_next);
        if (items.Count == 0)
        {
            Hide();
            return;
        }
        curItem = items.Dequeue();
        curItem.StartPlay();
        TimerManager.instance.DoOnce(LineTime, _next);
    }

    public void ClickNext()
    {
        curItem?.AdvanceFinish();
        if (items.Count > 0 || finallyClick)
        {
            NextShowText();
            return;
        }
        // the last line's own call stays: whichever of the two comes first hides the screen
        finallyClick = true;
        TimerManager.instance.DoOnce(LastTapTime, _next);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_next);
        curItem = null;
        finallyClick = false;
        if (dialogueVo is { handler: { } next } vo)
        {
            vo.handler = null;
            next();
        }
    }

    public override void PanelWillDestroy() => TimerManager.instance.RemoveHandler(_next);
}
