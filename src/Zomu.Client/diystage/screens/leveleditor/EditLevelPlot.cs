using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// One plot slot of the level editor: start, a wave or finish. A wave slot carries a win condition and its parameter,
/// kept in the working copy until the stage next goes up; any slot opens in the plot editor, and a wave slot can go.
/// </summary>
public class EditLevelPlot : GridPartItem
{
    public UILabel? IDLabel;
    public GameObject? LayyyLabel;
    public UIPopupList? PopupList;
    public UIInput? parameterInput;
    public UILabel? parameterInputLabel;
    public GameObject? DeleteThisPlotGo;
    public GameObject? Condition;
    public EditedPlot? Plotstr;

    /// <summary>The slot is being drawn: the controls' change handlers must not write what is only being shown.</summary>
    private bool _drawing;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        IDLabel = go.FindThenScript<UILabel>("IDLabel");
        LayyyLabel = go.FindCom("LayyyLabel");
        PopupList = go.FindThenScript<UIPopupList>("Condition/PopupList");
        parameterInput = go.FindThenScript<UIInput>("Condition/parameter/Input");
        parameterInputLabel = go.FindThenScript<UILabel>("Condition/parameter/Input/Label");
        DeleteThisPlotGo = go.FindCom("DeleteThisPlot");
        Condition = go.FindCom("Condition");
        if (PopupList != null)
        {
            PopupList.Clear();
            foreach (var condition in Enum.GetValues<WinCondition>().OrderBy(c => (int)c))
                PopupList.AddItem(UIStageBrowserDataMgr.WinConditionStr((int)condition), (int)condition);
            EventDelegate.Set(PopupList.onChange, OnOrderTypeListChange);
        }
        if (parameterInput != null) EventDelegate.Set(parameterInput.onChange, MySubmitFunction);
        if (go.FindCom("EditThisPlot") is { } edit) MyEventListener.Get(edit).onClick = EditThisPlot;
        if (DeleteThisPlotGo != null) MyEventListener.Get(DeleteThisPlotGo).onClick = DeleteThisPlot;
    }

    public override void UpdateItem(object? itemData)
    {
        Plotstr = itemData as EditedPlot;
        if (Plotstr == null || gameObject == null) return;
        gameObject.SetActive(true);
        // a cell is named by its place in the list, so a script can point at it
        gameObject.name = "Plot" + index.ToString(CultureInfo.InvariantCulture);
        if (IDLabel != null) IDLabel.text = Caption(Plotstr.NumPlot);
        var wave = IsWave(Plotstr.NumPlot);
        DeleteThisPlotGo?.SetActive(wave);
        Condition?.SetActive(wave);
        LayyyLabel?.SetActive(!wave);
        _drawing = true;
        try
        {
            var plot = Plotstr.plotstr;
            if (PopupList != null) PopupList.value = UIStageBrowserDataMgr.WinConditionStr(plot.WinCondition);
            var value = plot.value ?? string.Empty;
            if (parameterInput != null) parameterInput.value = value;
            if (parameterInputLabel != null) parameterInputLabel.text = value;
        }
        finally
        {
            _drawing = false;
        }
    }

    /// <summary>Start and finish slots are fixed; every slot between is a wave.</summary>
    public static bool IsWave(int numPlot) => numPlot > 0;

    /// <summary>The slot's caption: start, finish, or the wave's number (the first wave slot plays as wave 2).</summary>
    public static string Caption(int numPlot) => numPlot switch
    {
        0 => Language.text("UI_Part_StartIdLabel"),
        -1 => Language.text("UI_Part_FinishIdLabel"),
        _ => Language.text("UI_Part_IdLabel", numPlot + 1),
    };

    public void OnOrderTypeListChange()
    {
        if (_drawing || Plotstr == null || PopupList?.data is not int condition) return;
        Plotstr.plotstr.WinCondition = condition;
    }

    public void MySubmitFunction()
    {
        if (_drawing || Plotstr == null || parameterInput == null) return;
        Plotstr.plotstr.value = parameterInput.value;
    }

    /// <summary>The slot opens in the plot editor; the way back from it is the level editor of this stage.</summary>
    public void EditThisPlot(GameObject? go)
    {
        if (Plotstr == null) return;
        UIStageBrowserDataMgr.Plotstr = Plotstr;
        BackMainCityMgr.instance.battleType = EBattleType.DIYStage;
        var plot = Plotstr.plotstr.PlotValue;
        DIYStagePlotEditorManager.Instance.PlotEditorStart(string.IsNullOrEmpty(plot) ? null : plot, Plotstr.MapId);
    }

    public void DeleteThisPlot(GameObject? go)
    {
        if (Plotstr == null) return;
        UIStageBrowserDataMgr.instance.RemovePlot(Plotstr.plotstr);
    }
}
