using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The plot editor's operations on the plot and its steps: add, insert, remove, select and save a step, with the step
/// list and the inputs kept in step. Step ids stay list index + 1 through every edit. The user-made stage editor
/// reuses the step list operations and brings its own adding, saving and loading.
/// </summary>
public class UIPlotEditData : UIPlotEditBase
{
    public override void OnStart()
    {
        base.OnStart();
        InitEditor();
    }

    /// <summary>Fills the two type lists with the declared names and wires the form's buttons and lists.</summary>
    public virtual void InitEditor()
    {
        _OrderTypeList?.Clear();
        foreach (var type in Enum.GetValues<EPlotType>().OrderBy(t => (int)t)) _OrderTypeList?.AddItem(type.ToString(), (int)type);
        _BaseValueTypeList?.Clear();
        foreach (var value in Enum.GetValues<EPlotBaseValue>().OrderBy(v => (int)v)) _BaseValueTypeList?.AddItem(value.ToString(), (int)value);
        Click(GridPath + "AddOrderButton", OnAddOrderButton);
        Click(GridPath + "AddOrderButton/InsertOrderButton", OnInsertOrderButton);
        Click(GridPath + "SaveOrderButton/RemoveOrderButton", OnRemoveOrderButton);
        Click(GridPath + "SaveOrderButton", OnSaveOrderButton);
        if (_OrderList != null) EventDelegate.Set(_OrderList.onChange, OnOrderListChange);
        if (_OrderTypeList != null) EventDelegate.Set(_OrderTypeList.onChange, OnOrderTypeListChange);
        _OrderTypeList?.Set(nameof(EPlotType.创建机甲), false);
        _BaseValueTypeList?.Set(nameof(EPlotBaseValue.改变HP), false);
        OnOrderTypeListChange();
    }

    /// <summary>Binds a click of the form's object at <paramref name="path"/>; a form without it is logged.</summary>
    protected void Click(string path, Action handler)
    {
        if ((form ?? gameObject).FindCom(path) is not { } button)
        {
            OutLog.LogError("plot editor: the form has no button " + path, Environment.StackTrace);
            return;
        }
        UIEventListener.Get(button).onClick = _ => Guarded(handler, path);
    }

    /// <summary>Runs a form handler; a fault is logged and the form stays usable.</summary>
    protected static void Guarded(Action handler, string what)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            OutLog.LogError("plot editor: " + what + " failed: " + e.Message, e.StackTrace);
        }
    }

    /// <summary>Appends the step when its id is one past the last, replaces the step at its place when it is inside, else nothing.</summary>
    public void AddPlotCfgList(PlotCfgStep value)
    {
        var steps = plotCfg.stepList;
        if (value.stepId == steps.Count + 1) steps.Add(value);
        else if (value.stepId >= 1 && value.stepId <= steps.Count) steps[value.stepId - 1] = value;
    }

    /// <summary>Refills the step list from the plot, selects its last step and shows the plot's card ids.</summary>
    public void InitOrderPopupList()
    {
        if (_OrderList != null)
        {
            _OrderList.Clear();
            foreach (var step in plotCfg.stepList) _OrderList.AddItem(step.StepText(), step.stepId);
            _OrderList.Set(_OrderList.items.Count > 0 ? _OrderList.items[^1] : string.Empty, false);
        }
        // the inputs must show the selected step, even when the list's text did not change
        OnOrderListChange();
        _OurCardIdList?.SetValue(plotCfg.roleIdList, false);
    }

    /// <summary>Whether some summon step creates an actor of that alias.</summary>
    public bool IsNotAlias(string modelAlias) =>
        plotCfg.stepList.Any(s => s.plotType == EPlotType.创建机甲 && s.modelAlias == modelAlias);

    /// <summary>A new step after the last, selected, with the inputs saved into it.</summary>
    public virtual void OnAddOrderButton()
    {
        var id = maxOrder + 1;
        var step = new PlotCfgStep { stepId = id };
        AddPlotCfgList(step);
        if (_OrderList != null)
        {
            var text = id.ToString(CultureInfo.InvariantCulture);
            _OrderList.AddItem(text, id);
            _OrderList.Set(text, false);
        }
        else
        {
            CurPlotCfgStep = step;
        }
        OnOrderListChange();
        SaveOrderData();
    }

    /// <summary>
    /// A new empty step at the position typed, the steps from there moving up one; any position from 1 to the step
    /// count, so a step can also go just before the last one. An empty or other position does nothing.
    /// </summary>
    public void OnInsertOrderButton()
    {
        if (!TryPosition(_AddInsertLabel, out var p) || p < 1 || p > maxOrder) return;
        var step = new PlotCfgStep { stepId = p };
        for (var i = plotCfg.stepList.Count - 1; i >= 0; i--)
        {
            var moved = plotCfg.stepList[i];
            if (moved.stepId < p) continue;
            moved.stepId++;
            AddPlotCfgList(moved);
        }
        AddPlotCfgList(step);
        InitOrderPopupList();
        SaveOrderData();
        SelectCurrent();
    }

    /// <summary>Removes the step at the position typed (the last when empty); a plot left empty gets a fresh step 1.</summary>
    public void OnRemoveOrderButton()
    {
        var p = maxOrder;
        if (_RemoveInsertLabel != null && _RemoveInsertLabel.value.Length > 0 && !TryPosition(_RemoveInsertLabel, out p)) return;
        if (p < 1 || p > maxOrder) return;
        plotCfg.stepList.RemoveAt(p - 1);
        foreach (var later in plotCfg.stepList.Where(s => s.stepId > p)) later.stepId--;
        InitOrderPopupList();
        // after the list is rebuilt, so a step that waits outside the plot until saved keeps its entry
        if (plotCfg.stepList.Count == 0) OnAddOrderButton();
        SaveToLocal();
    }

    /// <summary>Takes the card ids into the plot and saves the inputs into the current step.</summary>
    public void OnSaveOrderButton()
    {
        if (_OurCardIdList != null) plotCfg.roleIdList = _OurCardIdList.value;
        SaveOrderData();
    }

    /// <summary>The selected step's fields into the inputs.</summary>
    public void OnOrderListChange()
    {
        if (_OrderList?.data is int id && FindStep(id) is { } step) SetOrderData(step);
    }

    /// <summary>The step an entry of the step list stands for; an editor with steps outside the plot finds those too.</summary>
    protected virtual PlotCfgStep? FindStep(int id) => StepById(id);

    /// <summary>Shows the input rows of the chosen step type and hides the rest.</summary>
    public virtual void OnOrderTypeListChange()
    {
        if (_OrderTypeList?.data is not int type) return;
        var shown = activeItemList.TryGetValue((EPlotType)type, out var items) ? items : [];
        foreach (var (item, row) in goList) row.SetActive(shown.Contains(item));
        _Grid?.Reposition();
    }

    /// <summary>Writes every input into the current step (hidden rows too), relabels it in the list and saves.</summary>
    public virtual void SaveOrderData()
    {
        if (CurPlotCfgStep is not { } step) return;
        var delay = Number(_DelayTimeLabel, "delay");
        step.delayTime = delay == 0 ? 500 : delay;
        step.value = Text(_ValueLabel);
        step.modelAlias = Text(_ModelMarkLabel);
        step.targetAlias = Text(_TargetModelMarkLabel);
        step.narratageName = Text(_NarratageNameLabel);
        step.narratageIcon = Text(_NarratageIconLabel);
        step.background = Text(_Background);
        step.modelId = Number(_ModelIDLabel, "model id");
        step.skillDamage = Number(_SkillDamageLabel, "skill damage");
        step.x = Number(_XLabel, "x");
        step.y = Number(_YLabel, "y");
        step.d = Number(_DLabel, "d");
        step.alpha = Number(_Alpha, "alpha");
        if (_IsLeft != null) step.isLeft = _IsLeft.value;
        if (_CameraFocusLabel != null) step.cameraFocus = _CameraFocusLabel.value;
        if (_OrderTypeList?.data is int type) step.plotType = (EPlotType)type;
        if (_BaseValueTypeList?.data is int baseValue) step.baseValueType = (EPlotBaseValue)baseValue;
        ShowStepText(step);
        SaveToLocal();
    }

    /// <summary>The step's entry of the step list shows its list text and is the selection.</summary>
    protected void ShowStepText(PlotCfgStep step)
    {
        if (_OrderList == null) return;
        var index = _OrderList.itemData.IndexOf(step.stepId);
        if (index < 0) return;
        _OrderList.items[index] = step.StepText();
        _OrderList.Set(_OrderList.items[index], false);
    }

    /// <summary>Keeps the plot where its editor keeps plots; nothing here.</summary>
    public virtual void SaveToLocal()
    {
    }

    /// <summary>The step's fields into the inputs and lists; nothing for none.</summary>
    public virtual void SetOrderData(PlotCfgStep? plotCfgStep)
    {
        if (plotCfgStep == null) return;
        CurPlotCfgStep = plotCfgStep;
        ShowInputs(plotCfgStep);
        // a number no name declares (a hand-written file) leaves the list on what it showed
        if (Enum.IsDefined(plotCfgStep.baseValueType)) _BaseValueTypeList?.Set(plotCfgStep.baseValueType.ToString(), false);
        if (Enum.IsDefined(plotCfgStep.plotType)) _OrderTypeList?.Set(plotCfgStep.plotType.ToString(), false);
        OnOrderTypeListChange();
    }

    /// <summary>Every input and toggle of the form shows the step's field.</summary>
    protected void ShowInputs(PlotCfgStep plotCfgStep)
    {
        Show(_ModelIDLabel, plotCfgStep.modelId);
        _ModelMarkLabel?.SetValue(plotCfgStep.modelAlias, false);
        _TargetModelMarkLabel?.SetValue(plotCfgStep.targetAlias, false);
        _NarratageNameLabel?.SetValue(plotCfgStep.narratageName, false);
        _NarratageIconLabel?.SetValue(plotCfgStep.narratageIcon, false);
        Show(_SkillDamageLabel, plotCfgStep.skillDamage);
        _ValueLabel?.SetValue(plotCfgStep.value, false);
        Show(_XLabel, plotCfgStep.x);
        Show(_YLabel, plotCfgStep.y);
        Show(_DLabel, plotCfgStep.d);
        Show(_DelayTimeLabel, plotCfgStep.delayTime);
        _Background?.SetValue(plotCfgStep.background, false);
        Show(_Alpha, plotCfgStep.alpha);
        if (_CameraFocusLabel != null) _CameraFocusLabel.value = plotCfgStep.cameraFocus;
        if (_IsLeft != null) _IsLeft.value = plotCfgStep.isLeft;
    }

    /// <summary>Selects the current step's entry in the step list.</summary>
    protected void SelectCurrent()
    {
        if (_OrderList == null || CurPlotCfgStep == null) return;
        var index = _OrderList.itemData.IndexOf(CurPlotCfgStep.stepId);
        if (index >= 0) _OrderList.Set(_OrderList.items[index], false);
    }

    protected static void Show(UIInput? input, int number) => input?.SetValue(number.ToString(CultureInfo.InvariantCulture), false);

    protected static string Text(UIInput? input) => input?.value ?? string.Empty;

    /// <summary>An input as an integer: empty counts as 0, and so does text that is none, which is logged.</summary>
    protected static int Number(UIInput? input, string what)
    {
        var text = input?.value.Trim() ?? string.Empty;
        if (text.Length == 0) return 0;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;
        OutLog.LogError("plot editor: the " + what + " input \"" + text + "\" is no integer; 0 is saved", Environment.StackTrace);
        return 0;
    }

    /// <summary>A position input as an integer; false when empty or no integer.</summary>
    private static bool TryPosition(UIInput? input, out int position)
    {
        position = 0;
        var text = input?.value.Trim() ?? string.Empty;
        return text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out position);
    }
}
