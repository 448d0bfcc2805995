namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The plot editor's form: binds its inputs and lists by path once and knows which input rows each step type shows.
/// The editing itself lives in <see cref="UIPlotEditData"/>, so the user-made stage editor can reuse it on its own form.
/// </summary>
public class UIPlotEditBase : Behaviour
{
    public const string GridPath = "Content/Scroll View/Grid/";

    /// <summary>The object the form's paths start from; the component's own object when none is set.</summary>
    public GameObject? form;

    public GameObject? _Content;
    public UIGrid? _Grid;
    public UIInput? _OurCardIdList;
    public UILabel? _FileNameLabel;
    public UIPopupList? _OrderList;
    public UIInput? _AddInsertLabel;
    public UIInput? _RemoveInsertLabel;
    public UIPopupList? _OrderTypeList;
    public UIPopupList? _BaseValueTypeList;
    public UIInput? _ModelIDLabel;
    public UIInput? _ModelMarkLabel;
    public UIInput? _TargetModelMarkLabel;
    public UIInput? _NarratageNameLabel;
    public UIInput? _NarratageIconLabel;
    public UIInput? _SkillDamageLabel;
    public UIInput? _ValueLabel;
    public UIInput? _XLabel;
    public UIInput? _YLabel;
    public UIInput? _DLabel;
    public UIInput? _DelayTimeLabel;
    public UIInput? _Background;
    public UIInput? _Alpha;
    public UIToggle? _CameraFocusLabel;
    public UIToggle? _IsLeft;

    /// <summary>The row object of each input group.</summary>
    public Dictionary<EPlotInputGroup, GameObject> goList = new();

    /// <summary>The input groups each step type shows, in form order.</summary>
    public Dictionary<EPlotType, List<EPlotInputGroup>> activeItemList = new();

    /// <summary>The plot being edited.</summary>
    public PlotCfg plotCfg = new();


    /// <summary>The step whose fields the inputs show; saving writes into it.</summary>
    public PlotCfgStep? CurPlotCfgStep;

    /// <summary>The map the editor edits and previews on.</summary>
    public int MapId = 1;

    /// <summary>The row of each input group under the form's grid, and the input it holds.</summary>
    private static readonly (EPlotInputGroup Item, string Row)[] Rows =
    [
        (EPlotInputGroup.DelayTime, "DelayTime"), (EPlotInputGroup.ModelId, "ModelID"), (EPlotInputGroup.ModelMark, "ModelMark"),
        (EPlotInputGroup.BaseValueType, "BaseValueType"), (EPlotInputGroup.TargetModelMark, "TargetModelMark"),
        (EPlotInputGroup.NarratageName, "NarratageName"), (EPlotInputGroup.NarratageIcon, "NarratageIcon"),
        (EPlotInputGroup.CameraFocus, "CameraFocus"), (EPlotInputGroup.SkillDamage, "SkillDamage"), (EPlotInputGroup.Value, "Value"),
        (EPlotInputGroup.PosXY, "XY"), (EPlotInputGroup.D, "D"), (EPlotInputGroup.BackGround, "Background"), (EPlotInputGroup.Alpha, "Alpha"),
        (EPlotInputGroup.IsLeft, "IsLeft"),
    ];

    /// <summary>The number of steps of the plot.</summary>
    public int maxOrder => plotCfg.stepList.Count;

    /// <summary>The step of that id, or none; ids stay list index + 1 through every edit, so the list is the lookup.</summary>
    public PlotCfgStep? StepById(int id) => id >= 1 && id <= maxOrder ? plotCfg.stepList[id - 1] : null;

    /// <summary>Finds every widget of the form and fills the row and group tables.</summary>
    public virtual void OnStart()
    {
        var go = form ?? gameObject;
        _Content = go.FindCom("Content");
        _Grid = go.FindThenScript<UIGrid>(GridPath.TrimEnd('/'));
        _OurCardIdList = Input("OurCardList/Input");
        _FileNameLabel = go.FindThenScript<UILabel>(GridPath + "CreateButton/FileName/Label");
        _OrderList = go.FindThenScript<UIPopupList>(GridPath + "OrderList/PopupList");
        _AddInsertLabel = Input("AddOrderButton/InsertInput");
        _RemoveInsertLabel = Input("SaveOrderButton/InsertInput");
        _OrderTypeList = go.FindThenScript<UIPopupList>(GridPath + "OrderType/PopupList");
        _BaseValueTypeList = go.FindThenScript<UIPopupList>(GridPath + "BaseValueType/PopupList");
        _ModelIDLabel = Input("ModelID/Input");
        _ModelMarkLabel = Input("ModelMark/Input");
        _TargetModelMarkLabel = Input("TargetModelMark/Input");
        _NarratageNameLabel = Input("NarratageName/Input");
        _NarratageIconLabel = Input("NarratageIcon/Input");
        _SkillDamageLabel = Input("SkillDamage/Input");
        _ValueLabel = Input("Value/Input");
        _XLabel = Input("XY/X/Input");
        _YLabel = Input("XY/Y/Input");
        _DLabel = Input("D/Input");
        _DelayTimeLabel = Input("DelayTime/Input");
        _Background = Input("Background/Input");
        _Alpha = Input("Alpha/Input");
        _CameraFocusLabel = go.FindThenScript<UIToggle>(GridPath + "CameraFocus/CheckBox");
        _IsLeft = go.FindThenScript<UIToggle>(GridPath + "IsLeft/CheckBox");
        goList.Clear();
        foreach (var (item, row) in Rows)
        {
            if (go.FindCom(GridPath + row) is { } rowObject) goList[item] = rowObject;
            else OutLog.LogError("plot editor: the form has no row " + GridPath + row, Environment.StackTrace);
        }
        FillActiveItems();
    }

    private UIInput? Input(string path) => (form ?? gameObject).FindThenScript<UIInput>(GridPath + path);

    private void FillActiveItems()
    {
        activeItemList.Clear();
        void Set(List<EPlotInputGroup> items, params EPlotType[] types)
        {
            foreach (var type in types) activeItemList[type] = items;
        }
        Set([EPlotInputGroup.ModelId, EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.DelayTime], EPlotType.创建机甲);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.删除机甲, EPlotType.隐藏机甲, EPlotType.显示机甲, EPlotType.完全恢复);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime], EPlotType.机甲移动);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.D, EPlotInputGroup.DelayTime], EPlotType.改变方向);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.DelayTime], EPlotType.播放动作, EPlotType.删除特效);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime], EPlotType.播放特效);
        Set([EPlotInputGroup.Value, EPlotInputGroup.DelayTime], EPlotType.播放声音, EPlotType.播放背景音乐, EPlotType.设置自动战斗);
        Set([EPlotInputGroup.DelayTime], EPlotType.屏幕震动);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime], EPlotType.相机聚焦);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha], EPlotType.卡牌对话);
        Set([EPlotInputGroup.Value, EPlotInputGroup.DelayTime, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha], EPlotType.黑屏文字);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.传送机甲);
        Set([EPlotInputGroup.NarratageName, EPlotInputGroup.NarratageIcon, EPlotInputGroup.Value, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha, EPlotInputGroup.IsLeft], EPlotType.剧情旁白);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.TargetModelMark, EPlotInputGroup.SkillDamage, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus], EPlotType.使用技能);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.添加Buff, EPlotType.移除Buff);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.BaseValueType, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.改变基础数值);
        Set([EPlotInputGroup.Value], EPlotType.触发引导, EPlotType.改变天气特效);
        Set([], EPlotType.恢复原天气特效);
    }
}
