using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// A skipped battle told as text: each line the report sends is stacked at the end of a scrolling list, which
/// follows the last line with a margin; at the battle's end a confirm button lets the battle's end go on.
/// </summary>
public sealed class UIBattleTextReportPanel : UIBasePanel
{
    public const string LineViews = "UI_Battle/TextReport/";

    /// <summary>Space kept under the last line once the list scrolls.</summary>
    public const float Margin = 20f;

    /// <summary>How firmly the list springs to its end.</summary>
    public const float ScrollStrength = 10f;

    private readonly Handler _scrollToEnd;

    public UIPanel? uiPanel;
    public UIScrollView? scrollView;
    public UITable? table;
    public GameObject? closeGo;
    public Handler? closeAction;

    public UIBattleTextReportPanel() => _scrollToEnd = ScrollToEnd;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        table = gameObject.FindThenScript<UITable>("LabelPanel/Table");
        uiPanel = gameObject.FindThenScript<UIPanel>("LabelPanel");
        scrollView = gameObject.FindThenScript<UIScrollView>("LabelPanel");
        closeGo = gameObject.FindCom("ConfirmBtn");
    }

    public override void AddDelegate()
    {
        if (closeGo != null) MyEventListener.Get(closeGo).onClick = _ => Confirm();
    }

    public override void OnShowPanel() => closeGo?.SetActive(false);

    /// <summary>One line at the end of the list; the list follows it a frame later, once the table has laid it out.</summary>
    public void AddTextReportItem(EReportLevel logLevel, int textReportId, object?[] args)
    {
        CreateItemLabel(logLevel, textReportId, args);
        table?.Reposition();
        TimerManager.instance.DoFrameOnce(1, _scrollToEnd, true);
    }

    /// <summary>The line's own view with its text; a report without a row or view adds nothing and is logged.</summary>
    public void CreateItemLabel(EReportLevel logLevel, int textReportId, object?[] args)
    {
        try
        {
            var row = TextReportCfgHelper.instance.GetCfg(textReportId) ?? throw new InvalidDataException("report line " + textReportId + " has no row");
            var template = AssetMgr.LoadUIPrefab(LineViews + row.prefab) ?? throw new InvalidDataException("report line " + textReportId + " has no view \"" + LineViews + row.prefab + "\"");
            var line = GameObjectUtil.AddChild(table?.gameObject, template);
            var label = line.FindThenScript<UILabel>("Label") ?? throw new InvalidDataException("the view of report line " + textReportId + " has no Label");
            label.text = (logLevel == EReportLevel.Two ? "  " : string.Empty) + Language.text(row.language, args);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or ArgumentException)
        {
            OutLog.LogException(e);
        }
    }

    /// <summary>The battle's end: the confirm button shows and will run <paramref name="closeCall"/>.</summary>
    public void TextReportEnd(Handler closeCall)
    {
        closeAction = closeCall;
        closeGo?.SetActive(true);
    }

    /// <summary>The report closes, then the battle's held end goes on.</summary>
    public void Confirm()
    {
        Hide();
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }

    /// <summary>The list moves up so the last line shows with the margin; a list that fits stays put.</summary>
    public void ScrollToEnd()
    {
        if (scrollView == null || uiPanel == null) return;
        var overflow = scrollView.bounds.size.Y - uiPanel.GetViewSize().Y + Margin;
        if (overflow > 0) SpringPanel.Begin(uiPanel.gameObject, new Vector3(0, overflow, 0), ScrollStrength);
    }

    public override void OnHidePanel() => TimerManager.instance.RemoveHandler(_scrollToEnd);

    public override void PanelWillDestroy() => TimerManager.instance.RemoveHandler(_scrollToEnd);
}
