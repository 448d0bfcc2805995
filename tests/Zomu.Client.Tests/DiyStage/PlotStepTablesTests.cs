/*
 * Pins the plot editor's per-type lookups in DiyLanguage against literal tables. The theories pass
 * a step type as a plain number and cast it to the enum, so a renumbered member can show up as a
 * failure and numbers without a name key can be tried too. The lookups mostly hand out language
 * keys, which become text through Language.text only where a caption or a message is itself under
 * test. The last test gathers its keys from these same lookups and looks them up in the language
 * table on disk, so a key newly returned for a declared type is checked there without a new data
 * row.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The plot editor's per-type tables: the name key of every step type number, the captions of the alias and value
/// rows, the rows each type shows, and the save checks with the message of the first empty row; and the language
/// table holding a text for every key these tables and the editor's tips name.
/// </summary>
public sealed class PlotStepTablesTests
{
    /// <summary>
    /// The second value is the key itself, not its text, so a row fails when two types swap keys
    /// even if their texts happen to match. The rows with an empty key mix numbers inside the
    /// range, such as 42 and 43, with -1, which shows that the lookup must answer for a number it
    /// has no entry for instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "ui_diy_bucard")]
    [InlineData(1, "ui_diy_delcard")]
    [InlineData(2, "ui_diy_hocard")]
    [InlineData(3, "ui_diy_dpcard")]
    [InlineData(4, "ui_diy_cardmov")]
    [InlineData(5, "ui_diy_direction")]
    [InlineData(10, "ui_diy_playanim")]
    [InlineData(11, "ui_diy_playfx")]
    [InlineData(12, "ui_diy_playvo")]
    [InlineData(13, "ui_diy_playmus")]
    [InlineData(14, "ui_diy_zenpin")]
    [InlineData(15, "ui_diy_delfx")]
    [InlineData(21, "ui_diy_zzcam")]
    [InlineData(22, "ui_diy_cardsay")]
    [InlineData(23, "ui_diy_bgsay")]
    [InlineData(24, "ui_diy_cuancard")]
    [InlineData(25, "ui_diy_asidesay")]
    [InlineData(31, "ui_diy_useski")]
    [InlineData(32, "ui_diy_addbuff")]
    [InlineData(33, "ui_diy_delbuff")]
    // the change-base-value type shares the base-value family's stem but is its own key
    [InlineData(34, "ui_diy_changehp")]
    [InlineData(41, "ui_diy_recovery")]
    [InlineData(51, "ui_diy_changetq")]
    [InlineData(52, "ui_diy_defaulttq")]
    [InlineData(42, "")]
    [InlineData(43, "")]
    [InlineData(6, "")]
    [InlineData(53, "")]
    [InlineData(-1, "")]
    public void Each_type_number_has_its_name_key_and_unnamed_numbers_the_empty_text(int type, string key)
    {
        // The key is checked before the text, so a failure here points at the table and a failure
        // on the next assert points at the step from key to text.
        Assert.Equal(key, DiyLanguage.TypeKey((EPlotType)type));
        Assert.Equal(Language.text(key), DiyLanguage.GetEPlotTypeLan((EPlotType)type));
        // For an unnamed type the assert above only says that two lookups agree; this one pins the
        // result to the empty text, so a fallback such as echoing the key or showing a placeholder
        // would be caught.
        if (key.Length == 0) Assert.Equal("", DiyLanguage.GetEPlotTypeLan((EPlotType)type));
    }

    [Fact]
    public void A_step_of_an_unnamed_type_lists_only_its_number_and_alias()
    {
        // This type has no name key, and it carries an alias on purpose: the expected text below
        // must come out without "A1".
        var guide = new PlotCfgStep { stepId = 7, plotType = EPlotType.触发引导, modelAlias = "A1" };
        var summon = new PlotCfgStep { stepId = 2, plotType = EPlotType.创建机甲, modelAlias = "hero" };

        // The text is the number, a space, the type's name and a space. With no name, step 7
        // becomes "7" followed by two spaces, and the alias is not in the expected text.
        Assert.Equal("7  ", guide.StepText());
        // With a named type the same pattern goes on to the alias: number 2, the text of the name
        // key, then "hero", parted by single spaces.
        Assert.Equal("2 " + Language.text("ui_diy_bucard") + " hero", summon.StepText());
    }

    /// <summary>
    /// Value 4 lies just past the four named base values and must give the empty key, so the lookup
    /// has to cope with a number out of its range.
    /// </summary>
    [Theory]
    [InlineData(0, "ui_diyzl_changehp")]
    [InlineData(1, "ui_diyzl_changemp")]
    [InlineData(2, "ui_diyzl_changera")]
    [InlineData(3, "ui_diyzl_changesp")]
    [InlineData(4, "")]
    public void Base_values_are_named_by_their_own_keys(int value, string key)
    {
        Assert.Equal(key, DiyLanguage.BaseValueKey((EPlotBaseValue)value));
        Assert.Equal(Language.text(key), DiyLanguage.GetEPlotBaseValue((EPlotBaseValue)value));
    }

    /// <summary>
    /// The first key captions the alias row and the second the value row. Type 0 uses one key for
    /// both, types 23 and 25 have a value caption but no alias caption, and type 7 shows the
    /// fallback: no alias key and the general value key.
    /// </summary>
    [Theory]
    [InlineData(0, "ui_diyzl_inputname", "ui_diyzl_inputname")]
    [InlineData(1, "ui_diyzl_targetname", "ui_diyzl_Value")]
    [InlineData(5, "ui_diyzl_targetname", "ui_diyzl_Value")]
    [InlineData(24, "ui_diyzl_targetname", "ui_diyzl_Value")]
    [InlineData(22, "ui_diyzl_targetname", "ui_diyzl_text")]
    [InlineData(11, "ui_diyzl_inputfxname", "ui_diyzl_Value")]
    [InlineData(12, "ui_diyzl_targetvo", "ui_diyzl_Value")]
    [InlineData(13, "ui_diyzl_targetvo", "ui_diyzl_Value")]
    [InlineData(15, "ui_diyzl_targetfx", "ui_diyzl_Value")]
    [InlineData(23, "", "ui_diyzl_text")]
    [InlineData(25, "", "ui_diyzl_text")]
    [InlineData(31, "ui_diyzl_attername", "ui_diyzl_skitype")]
    [InlineData(32, "ui_diyzl_targetname", "ui_diyzl_buffid")]
    [InlineData(33, "ui_diyzl_targetname", "ui_diyzl_buffid")]
    [InlineData(34, "ui_diyzl_targetname", "ui_diyzl_chanvalue")]
    [InlineData(41, "ui_diyzl_targetname", "ui_diyzl_Value")]
    [InlineData(14, "", "ui_diyzl_Value")]
    [InlineData(21, "", "ui_diyzl_Value")]
    [InlineData(51, "", "ui_diyzl_Value")]
    [InlineData(52, "", "ui_diyzl_Value")]
    [InlineData(7, "", "ui_diyzl_Value")]
    public void The_alias_and_value_rows_are_captioned_by_step_type(int type, string modelMark, string value)
    {
        Assert.Equal(modelMark, DiyLanguage.ModelMarkKey((EPlotType)type));
        Assert.Equal(value, DiyLanguage.ValueKey((EPlotType)type));
    }

    /// <summary>
    /// The order inside each array counts, because the test compares the sequences item by item.
    /// Types 12 and 13, for example, put the delay row before the alias row, while type 15 has it
    /// after. An empty array stands for a type that has a page without rows, which differs from a
    /// type without a page, where the lookup gives null.
    /// </summary>
    public static TheoryData<int, EPlotInputGroup[]> RowsByType => new()
    {
        { 0, [EPlotInputGroup.ModelId, EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.DelayTime] },
        { 1, [EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 3, [EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 41, [EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 4, [EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime] },
        { 5, [EPlotInputGroup.ModelMark, EPlotInputGroup.D, EPlotInputGroup.DelayTime] },
        { 10, [EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.DelayTime] },
        { 11, [EPlotInputGroup.ModelMark, EPlotInputGroup.CameraFocus, EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime, EPlotInputGroup.SelectFile] },
        { 15, [EPlotInputGroup.ModelMark, EPlotInputGroup.DelayTime] },
        { 12, [EPlotInputGroup.DelayTime, EPlotInputGroup.ModelMark, EPlotInputGroup.SelectFile] },
        { 13, [EPlotInputGroup.DelayTime, EPlotInputGroup.ModelMark, EPlotInputGroup.SelectFile] },
        { 14, [EPlotInputGroup.DelayTime] },
        { 21, [EPlotInputGroup.PosXY, EPlotInputGroup.DelayTime] },
        { 22, [EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha] },
        { 23, [EPlotInputGroup.Value, EPlotInputGroup.DelayTime, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha] },
        { 24, [EPlotInputGroup.ModelMark, EPlotInputGroup.PosXY, EPlotInputGroup.D, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 25, [EPlotInputGroup.NarratageName, EPlotInputGroup.NarratageIcon, EPlotInputGroup.Value, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha, EPlotInputGroup.IsLeft] },
        { 31, [EPlotInputGroup.ModelMark, EPlotInputGroup.TargetModelMark, EPlotInputGroup.SkillDamage, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus] },
        { 32, [EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 33, [EPlotInputGroup.ModelMark, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 34, [EPlotInputGroup.ModelMark, EPlotInputGroup.BaseValueType, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus, EPlotInputGroup.DelayTime] },
        { 51, [EPlotInputGroup.SelectFile] },
        { 42, [] },
        { 43, [] },
        { 52, [] },
    };

    [Theory]
    [MemberData(nameof(RowsByType))]
    public void Each_step_type_shows_exactly_its_rows(int type, EPlotInputGroup[] rows) =>
        Assert.Equal(rows, DiyLanguage.GetRows((EPlotType)type));

    /// <summary>
    /// Null means no page at all. Callers must keep it apart from the empty array that 42, 43 and
    /// 52 give, so returning an empty array here would fail the test.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void A_type_the_editor_never_offers_has_no_page(int type) => Assert.Null(DiyLanguage.GetRows((EPlotType)type));

    /// <summary>
    /// Type 15 belongs to the effect steps by its captions but takes an alias instead of a file, so
    /// it gives None just as type 0 does.
    /// </summary>
    [Theory]
    [InlineData(11, DiyFile.FX)]
    [InlineData(12, DiyFile.YX)]
    [InlineData(13, DiyFile.YY)]
    [InlineData(51, DiyFile.TQ)]
    [InlineData(15, DiyFile.None)]
    [InlineData(0, DiyFile.None)]
    public void File_steps_pick_from_their_kind_of_file(int type, DiyFile kind) => Assert.Equal(kind, DiyLanguage.GetDiyFile((EPlotType)type));

    /// <summary>The form's rows as a save check reads them: model id, alias, target alias and the value the file row wrote.</summary>
    private static Func<EPlotInputGroup, string?> Form(string? modelId = "2001", string? alias = "hero", string? target = "B1", string? value = "x") =>
        row => row switch
        {
            EPlotInputGroup.ModelId => modelId,
            EPlotInputGroup.ModelMark => alias,
            EPlotInputGroup.TargetModelMark => target,
            EPlotInputGroup.Value or EPlotInputGroup.SelectFile => value,
            _ => throw new InvalidOperationException("no save check reads the row " + row),
        };

    /// <summary>
    /// Builds the expected refusal the way the editor words it: the step type's name, the field's
    /// caption and the "is empty" text, joined by single spaces. The field arrives already
    /// translated, whereas the type is looked up here.
    /// </summary>
    private static string Message(int type, string field) =>
        Language.text(DiyLanguage.TypeKey((EPlotType)type)) + " " + field + " " + Language.text("ui_diyzl_IsNoll");

    /// <summary>
    /// Rows with several empty fields fix the order of the checks. Type 10 with alias and value
    /// both empty names the alias, while type 11 in the same state names the file row, so file
    /// steps check the file first. Type 31 goes attacker, target, skill type. For type 0 a model id
    /// of "0" counts as empty, but a single blank does not. Type 22 with an empty value still
    /// saves, because only its alias is checked.
    /// </summary>
    public static TheoryData<int, string?, string?, string?, string?, string?> SaveChecks => new()
    {
        // type, model id, alias, target alias, value, the field the message names (none: the step saves)
        { 0, "2001", "hero", null, null, null },
        { 0, "0", "hero", null, null, "ui_diyzl_cj_id" },
        { 0, "", "", null, null, "ui_diyzl_cj_id" },
        { 0, "2001", "", null, null, "ui_diyzl_inputname" },
        // blanks are content
        { 0, " ", " ", null, null, null },
        { 1, null, "", null, null, "ui_diyzl_targetname" },
        { 2, null, "", null, null, "ui_diyzl_targetname" },
        { 15, null, "", null, null, "ui_diyzl_targetfx" },
        { 22, null, "", null, "", "ui_diyzl_targetname" },
        { 22, null, "hero", null, "", null },
        { 41, null, "A1", null, null, null },
        { 10, null, "hero", null, "", "ui_diyzl_Value" },
        { 10, null, "", null, "", "ui_diyzl_targetname" },
        { 32, null, "hero", null, null, "ui_diyzl_buffid" },
        { 34, null, "hero", null, "30", null },
        { 34, null, "hero", null, "", "ui_diyzl_chanvalue" },
        { 11, null, "", null, "", "ui_diyzl_Select" },
        { 12, null, "", null, "Voice/cheer", "ui_diyzl_targetvo" },
        { 12, null, "bell", null, "Voice/cheer", null },
        { 13, null, "", null, "", "ui_diyzl_Select" },
        { 31, null, "hero", "", "1", "ui_diyzl_hitername" },
        { 31, null, "hero", "B1", "", "ui_diyzl_skitype" },
        { 31, null, "", "", "", "ui_diyzl_attername" },
        { 51, null, "", null, "rain", null },
        { 51, null, null, null, null, "ui_diyzl_Select" },
        { 14, null, null, null, null, null },
        { 25, null, null, null, null, null },
        { 52, null, null, null, null, null },
        { 7, null, null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(SaveChecks))]
    public void The_first_empty_row_of_a_type_refuses_the_save_and_names_that_row(int type, string? modelId, string? alias, string? target, string? value, string? field)
    {
        // Form answers only the model id, alias, target alias, value and file rows and throws for
        // another row, so a rule that starts to read a new row fails here until Form and the data
        // supply it.
        var refused = DiyLanguage.RefusedSave((EPlotType)type, Form(modelId, alias, target, value));

        // A null field means the step may be saved, and the check then has to return null, not an
        // empty message.
        Assert.Equal(field == null ? null : Message(type, Language.text(field)), refused);
    }

    [Fact]
    public void Every_key_of_the_tables_and_tips_has_a_text_in_the_three_offered_languages()
    {
        // The first line is a header and is skipped. Lines with fewer than four columns are
        // dropped, which leaves a key and three language columns to index safely below. When a key
        // occurs twice the last line wins, since ToDictionary would throw on the duplicate without
        // the grouping.
        var rows = File.ReadAllLines(Path.Combine(ContentFiles.ConfigFolder, "LanguageCfg.txt")).Skip(1)
            .Select(l => l.Split('\t')).Where(c => c.Length > 3).GroupBy(c => c[0]).ToDictionary(g => g.Key, g => g.Last());
        var types = Enum.GetValues<EPlotType>();
        // Starts from the declared enum members, so undeclared numbers play no part. Tips are
        // asked only for the types outside NotOffered, a rule without a field key counts as empty,
        // and the empty keys are filtered out at the end because they mean "no caption" and need
        // no table line.
        var keys = types.Select(DiyLanguage.TypeKey)
            .Concat(types.Select(DiyLanguage.ModelMarkKey)).Concat(types.Select(DiyLanguage.ValueKey))
            .Concat(Enum.GetValues<EPlotBaseValue>().Select(DiyLanguage.BaseValueKey))
            .Concat(types.SelectMany(t => DiyLanguage.GetSaveRules(t)).Select(r => r.FieldKey ?? ""))
            .Concat(types.Where(t => !DiyLanguage.NotOffered.Contains(t)).Select(DiyLanguage.OrderTipsKey))
            .Append(DiyLanguage.IsNollKey).Append(DiyLanguage.NotAddOrderKey)
            .Where(k => k.Length > 0).Distinct().ToList();

        // A key is at fault when it has no line or when one of its three texts is empty. The
        // missing-line test has to stand first, as it stops the expression before the absent row
        // is indexed.
        var faults = keys.Where(k => !rows.TryGetValue(k, out var row) || row[1].Length == 0 || row[2].Length == 0 || row[3].Length == 0).ToList();

        Assert.Empty(faults);
        // The type names come from the keys pinned in the first theory, so the table must not
        // carry a second set under this prefix.
        Assert.DoesNotContain(rows.Keys, k => k.StartsWith("diy_plot_type_", StringComparison.Ordinal));
    }
}
