using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The plot editor's per-type tables and their texts: the names of step types and base values, the captions of the
/// two free rows, the rows each step type shows, the file kind it picks from, and the checks a step must pass before
/// it is saved. The tables are static, so the battle's step lists read the same names without an account; the
/// object itself holds the editor's marked file cell and goes with the other per-account managers.
/// </summary>
public sealed class DiyLanguage : PureSingletonForcible<DiyLanguage>
{
    /// <summary>The type-name keys by type number; numbers that name no offered type hold the empty key.</summary>
    private static readonly string[] TypeKeys = BuildTypeKeys();

    private static readonly string[] BaseValueKeys = ["ui_diyzl_changehp", "ui_diyzl_changemp", "ui_diyzl_changera", "ui_diyzl_changesp"];

    /// <summary>The tail of every message about an empty row.</summary>
    public const string IsNollKey = "ui_diyzl_IsNoll";

    /// <summary>Shown for an Add while an added step waits for its first save.</summary>
    public const string NotAddOrderKey = "UI_Diy_NotAddOrder";

    /// <summary>The prefix of the tip line's key; the type number follows.</summary>
    public const string OrderTipsPrefix = "ui_orderTips_";

    private static readonly IReadOnlyDictionary<EPlotType, EPlotInputGroup[]> RowsByType = BuildRows();

    private static readonly IReadOnlyDictionary<EPlotType, SaveRule[]> RulesByType = BuildRules();

    /// <summary>The step types the editor's type menu never offers.</summary>
    public static readonly IReadOnlySet<EPlotType> NotOffered = new HashSet<EPlotType> { EPlotType.隐藏机甲, EPlotType.触发引导, EPlotType.设置自动战斗 };

    private static string[] BuildTypeKeys()
    {
        var keys = new string[53];
        Array.Fill(keys, string.Empty);
        (int n, string key)[] named =
        [
            (0, "ui_diy_bucard"), (1, "ui_diy_delcard"), (2, "ui_diy_hocard"), (3, "ui_diy_dpcard"), (4, "ui_diy_cardmov"),
            (5, "ui_diy_direction"), (10, "ui_diy_playanim"), (11, "ui_diy_playfx"), (12, "ui_diy_playvo"),
            (13, "ui_diy_playmus"), (14, "ui_diy_zenpin"), (15, "ui_diy_delfx"), (21, "ui_diy_zzcam"),
            (22, "ui_diy_cardsay"), (23, "ui_diy_bgsay"), (24, "ui_diy_cuancard"), (25, "ui_diy_asidesay"),
            (31, "ui_diy_useski"), (32, "ui_diy_addbuff"), (33, "ui_diy_delbuff"), (34, "ui_diy_changehp"),
            (41, "ui_diy_recovery"), (51, "ui_diy_changetq"), (52, "ui_diy_defaulttq"),
        ];
        foreach (var (n, key) in named) keys[n] = key;
        return keys;
    }

    private static Dictionary<EPlotType, EPlotInputGroup[]> BuildRows()
    {
        var rows = new Dictionary<EPlotType, EPlotInputGroup[]>();
        void Set(EPlotInputGroup[] items, params EPlotType[] types)
        {
            foreach (var type in types) rows[type] = items;
        }
        Set([EPlotInputGroup.ModelId, EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.DelayTime], EPlotType.创建机甲);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.删除机甲, EPlotType.显示机甲, EPlotType.完全恢复);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime], EPlotType.机甲移动);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.D, EPlotInputGroup.DelayTime], EPlotType.改变方向);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.DelayTime], EPlotType.播放动作);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime, EPlotInputGroup.SelectFile], EPlotType.播放特效);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.DelayTime], EPlotType.删除特效);
        Set([EPlotInputGroup.DelayTime, EPlotInputGroup.ModelMark, EPlotInputGroup.SelectFile], EPlotType.播放声音, EPlotType.播放背景音乐);
        Set([EPlotInputGroup.DelayTime], EPlotType.屏幕震动);
        Set([EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime], EPlotType.相机聚焦);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha], EPlotType.卡牌对话);
        Set([EPlotInputGroup.Value, EPlotInputGroup.DelayTime, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha], EPlotType.黑屏文字);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.传送机甲);
        Set([EPlotInputGroup.NarratageName, EPlotInputGroup.NarratageIcon, EPlotInputGroup.Value, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha, EPlotInputGroup.IsLeft], EPlotType.剧情旁白);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.TargetModelMark, EPlotInputGroup.SkillDamage, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus], EPlotType.使用技能);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.添加Buff, EPlotType.移除Buff);
        Set([EPlotInputGroup.ModelMark, EPlotInputGroup.BaseValueType, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime], EPlotType.改变基础数值);
        Set([EPlotInputGroup.SelectFile], EPlotType.改变天气特效);
        Set([], EPlotType.触发引导, EPlotType.设置自动战斗, EPlotType.恢复原天气特效);
        return rows;
    }

    private static Dictionary<EPlotType, SaveRule[]> BuildRules()
    {
        var rules = new Dictionary<EPlotType, SaveRule[]>();
        var alias = new SaveRule(EPlotInputGroup.ModelMark, null);
        var value = new SaveRule(EPlotInputGroup.Value, null);
        var file = new SaveRule(EPlotInputGroup.SelectFile, "ui_diyzl_Select");
        void Set(SaveRule[] list, params EPlotType[] types)
        {
            foreach (var type in types) rules[type] = list;
        }
        Set([new SaveRule(EPlotInputGroup.ModelId, "ui_diyzl_cj_id"), alias], EPlotType.创建机甲);
        Set([alias], EPlotType.删除机甲, EPlotType.隐藏机甲, EPlotType.显示机甲, EPlotType.机甲移动, EPlotType.改变方向,
            EPlotType.删除特效, EPlotType.卡牌对话, EPlotType.传送机甲, EPlotType.完全恢复);
        Set([alias, value], EPlotType.播放动作, EPlotType.添加Buff, EPlotType.移除Buff, EPlotType.改变基础数值);
        Set([file, alias], EPlotType.播放特效, EPlotType.播放声音, EPlotType.播放背景音乐);
        Set([alias, new SaveRule(EPlotInputGroup.TargetModelMark, "ui_diyzl_hitername"), value], EPlotType.使用技能);
        Set([file], EPlotType.改变天气特效);
        return rules;
    }

    /// <summary>The localised name of a step type; the empty text for a number the table leaves unnamed.</summary>
    public static string GetEPlotTypeLan(EPlotType type) => Language.text(TypeKey(type));

    /// <summary>The key of a step type's name; empty for numbers outside the table or without a name.</summary>
    public static string TypeKey(EPlotType type) => (int)type is >= 0 and < 53 and var n ? TypeKeys[n] : string.Empty;

    /// <summary>The localised name of a base-value kind; the empty text for any other number.</summary>
    public static string GetEPlotBaseValue(EPlotBaseValue type) => Language.text(BaseValueKey(type));

    /// <summary>The key of a base-value kind's name; empty for any other number.</summary>
    public static string BaseValueKey(EPlotBaseValue type) => (int)type is >= 0 and < 4 and var n ? BaseValueKeys[n] : string.Empty;

    /// <summary>The key of the alias row's caption for a step type.</summary>
    public static string ModelMarkKey(EPlotType type) => (int)type switch
    {
        0 => "ui_diyzl_inputname",
        1 or 2 or 3 or 4 or 5 or 10 or 22 or 24 or 32 or 33 or 34 or 41 => "ui_diyzl_targetname",
        11 => "ui_diyzl_inputfxname",
        12 or 13 => "ui_diyzl_targetvo",
        15 => "ui_diyzl_targetfx",
        31 => "ui_diyzl_attername",
        _ => string.Empty,
    };

    /// <summary>The key of the value row's caption for a step type.</summary>
    public static string ValueKey(EPlotType type) => (int)type switch
    {
        0 => "ui_diyzl_inputname",
        22 or 23 or 25 => "ui_diyzl_text",
        31 => "ui_diyzl_skitype",
        32 or 33 => "ui_diyzl_buffid",
        34 => "ui_diyzl_chanvalue",
        _ => "ui_diyzl_Value",
    };

    /// <summary>The caption of the alias row.</summary>
    public static string GetModelMark(EPlotType type) => Language.text(ModelMarkKey(type));

    /// <summary>The caption of the value row.</summary>
    public static string GetValue(EPlotType type) => Language.text(ValueKey(type));

    /// <summary>A blank and the tail of every message about an empty row.</summary>
    public static string GetIsNoll() => " " + Language.text(IsNollKey);

    /// <summary>The kind of file a step type picks from the file list.</summary>
    public static DiyFile GetDiyFile(EPlotType type) => type switch
    {
        EPlotType.播放特效 => DiyFile.FX,
        EPlotType.播放声音 => DiyFile.YX,
        EPlotType.播放背景音乐 => DiyFile.YY,
        EPlotType.改变天气特效 => DiyFile.TQ,
        _ => DiyFile.None,
    };

    /// <summary>The rows the form shows for a step type, in form order; none for a type the form has no page for.</summary>
    public static IReadOnlyList<EPlotInputGroup>? GetRows(EPlotType type) => RowsByType.TryGetValue(type, out var rows) ? rows : null;

    /// <summary>Every step type that has a page of rows.</summary>
    public static IEnumerable<EPlotType> TypesWithRows => RowsByType.Keys;

    /// <summary>The checks a step of that type must pass before it is saved, in the order they run.</summary>
    public static IReadOnlyList<SaveRule> GetSaveRules(EPlotType type) => RulesByType.TryGetValue(type, out var rules) ? rules : [];

    /// <summary>The key of the tip line under the form for a step type.</summary>
    public static string OrderTipsKey(EPlotType type) => OrderTipsPrefix + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs the save checks of a step type against the form's rows and returns the message of the first row found
    /// empty, or none when the step may be saved. A row is empty when its text is missing or of length 0; blanks are
    /// content. The model id also fails as "0", since no template has that id.
    /// </summary>
    public static string? RefusedSave(EPlotType type, Func<EPlotInputGroup, string?> rowText)
    {
        foreach (var rule in GetSaveRules(type))
        {
            var text = rowText(rule.Row);
            var empty = string.IsNullOrEmpty(text) || (rule.Row == EPlotInputGroup.ModelId && text == "0");
            if (empty) return GetEPlotTypeLan(type) + " " + rule.FieldText(type) + GetIsNoll();
        }
        return null;
    }

    /// <summary>
    /// One save check: the row that must not be empty, and the key that names it in the message; none names it by its
    /// caption for the step type (the alias and value rows). The file row is checked on the value it wrote.
    /// </summary>
    public readonly record struct SaveRule(EPlotInputGroup Row, string? FieldKey)
    {
        public string FieldText(EPlotType type) => FieldKey != null
            ? Language.text(FieldKey)
            : Row == EPlotInputGroup.Value ? GetValue(type) : GetModelMark(type);
    }

    private static DiyPlotEditPreviewItem? _EditPreviewItem;

    /// <summary>
    /// The marked cell of the plot editor's file list: setting a cell moves the mark to it; setting none forgets the
    /// cell and leaves the marks as they are (the list is being refilled).
    /// </summary>
    public static DiyPlotEditPreviewItem? EditPreviewItem
    {
        get => _EditPreviewItem;
        set
        {
            if (value != null) _EditPreviewItem?.IsSelectedHide(false);
            _EditPreviewItem = value;
            _EditPreviewItem?.IsSelectedHide(true);
        }
    }
}
