/*
 * Drives the plot editor through its own button handlers and inputs on a form loaded from the
 * fixture's views. A test makes an editor with Editor or WithSteps, types into inputs, calls a
 * handler, then reads the step list, the current step, the list widget or the saved file.
 * UIPlotEditData covers editing in memory, while UIPlotEditFile adds loading and saving by name.
 * AssertConsistent is the shared check after an edit: it ties step ids, lookup by id and the shown
 * labels together.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Platform.Storage;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle.Plot;

/// <summary>
/// The plot editor's operations on the shipped form: adding, inserting and removing steps with ids kept equal to
/// list places, what saving the inputs stores, which rows each step type shows, and authored plots kept as files.
/// </summary>
[Collection("EngineLog")]
public sealed class PlotEditorTests : IDisposable
{
    /// <summary>
    /// Input and Type prepend this, so the paths written in the tests are relative to the form's
    /// grid.
    /// </summary>
    private const string Grid = UIPlotEditBase.GridPath;

    /// <summary>
    /// Field initializers run in this order, so the interface fixture stands before the battle
    /// scope is made; Dispose takes them down in reverse.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle = new();

    public PlotEditorTests() => _ui.AddViews(UIPlotEditFile.FormView);

    public void Dispose()
    {
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>An editor on the shipped form; the standalone one is made without its scene load.</summary>
    private static T Editor<T>() where T : UIPlotEditData
    {
        // The form is attached and assigned before OnStart, which is called by hand here, so the
        // editor has its widgets when it sets itself up. The object hangs under the UI Root, which
        // the fixture must already have made.
        var go = new GameObject("Editor");
        go.transform.SetParent(GameObject.Find("UI Root")!.transform, false);
        var editor = go.AddComponent<T>();
        editor.form = GameObjectUtil.AddChild(go, AssetMgr.LoadUIPrefab(UIPlotEditFile.FormView)!);
        editor.OnStart();
        return editor;
    }

    private static UIInput Input(UIPlotEditData editor, string path) => editor.form.FindThenScript<UIInput>(Grid + path)!;

    /// <summary>
    /// Only fills the input. The text reaches a step when an operation that saves runs, such as
    /// SaveOrderData, so a test that types and does not save has changed no step.
    /// </summary>
    private static void Type(UIPlotEditData editor, string path, string text) => Input(editor, path).SetValue(text, false);

    /// <summary>Steps added one by one, each saved with its alias.</summary>
    private static UIPlotEditData WithSteps(params string[] aliases) => WithSteps<UIPlotEditData>(aliases);

    /// <summary>
    /// Adding makes the new step the current one, so the alias typed next is saved into that step.
    /// WithSteps("s1", "s2") thus gives ids 1 and 2 with those aliases, and leaves s2 as the
    /// current step.
    /// </summary>
    private static T WithSteps<T>(params string[] aliases) where T : UIPlotEditData
    {
        var editor = Editor<T>();
        foreach (var alias in aliases)
        {
            editor.OnAddOrderButton();
            Type(editor, "ModelMark/Input", alias);
            editor.SaveOrderData();
        }
        return editor;
    }

    /// <summary>
    /// Aliases come in list order; a step never given one, such as a freshly inserted step, shows
    /// up as an empty string.
    /// </summary>
    private static string[] Aliases(UIPlotEditData editor) => editor.plotCfg.stepList.Select(s => s.modelAlias).ToArray();

    /// <summary>Ids are list places, the lookup by id finds each step and nothing past the last, and the list shows each step's label.</summary>
    private static void AssertConsistent(UIPlotEditData editor)
    {
        var steps = editor.plotCfg.stepList;
        // Three steps must carry the ids 1, 2, 3 in that order. For an empty list the range is
        // empty too, and the next line then asks that id 1 finds nothing.
        Assert.Equal(Enumerable.Range(1, steps.Count), steps.Select(s => s.stepId));
        Assert.Null(editor.StepById(steps.Count + 1));
        foreach (var step in steps) Assert.Same(step, editor.StepById(step.stepId));
        // Compares against labels computed now, so an operation that changes a step or its place
        // without refreshing the list fails here.
        Assert.Equal(steps.Select(s => s.StepText()), editor._OrderList!.items);
    }

    [Fact]
    public void A_new_plot_shows_no_step_and_the_first_add_makes_step_1_with_the_defaults()
    {
        var editor = Editor<UIPlotEditData>();
        Assert.Empty(editor._OrderList!.items);
        Assert.Equal("", editor._OrderList.value);

        editor.OnAddOrderButton();

        var step = Assert.Single(editor.plotCfg.stepList);
        // Step 1 starts with a 500 millisecond delay, the first step type and the camera
        // following.
        Assert.Equal((1, 500, EPlotType.创建机甲, true), (step.stepId, step.delayTime, step.plotType, step.cameraFocus));
        Assert.Same(step, editor.CurPlotCfgStep);
        Assert.Equal(step.StepText(), editor._OrderList.value);
        AssertConsistent(editor);
    }

    /// <summary>
    /// The place is counted from 1 and the step already there moves back: "2" among four steps puts
    /// the empty one second and s2 third. "5" is past the count, so nothing is inserted and the end
    /// can't be filled this way; zero, empty and non-numeric text change nothing either.
    /// </summary>
    [Theory]
    [InlineData("2", new[] { "s1", "", "s2", "s3", "s4" })]
    [InlineData("1", new[] { "", "s1", "s2", "s3", "s4" })]
    // the place just before the last step can be filled too
    [InlineData("4", new[] { "s1", "s2", "s3", "", "s4" })]
    [InlineData("5", new[] { "s1", "s2", "s3", "s4" })]
    [InlineData("0", new[] { "s1", "s2", "s3", "s4" })]
    [InlineData("", new[] { "s1", "s2", "s3", "s4" })]
    [InlineData("two", new[] { "s1", "s2", "s3", "s4" })]
    public void Insert_puts_an_empty_step_at_a_position_from_1_to_the_step_count(string position, string[] expected)
    {
        var editor = WithSteps("s1", "s2", "s3", "s4");
        Type(editor, "AddOrderButton/InsertInput", position);

        editor.OnInsertOrderButton();

        Assert.Equal(expected, Aliases(editor));
        AssertConsistent(editor);
        // the inputs show the last step, so saving them keeps it as it was
        Assert.Equal("s4", editor.CurPlotCfgStep!.modelAlias);
    }

    /// <summary>
    /// An empty position means the last step, so s3 goes. A number must name an existing place: "4"
    /// and "0" leave all three steps alone instead of falling back to the last.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "s1", "s2" })]
    [InlineData("1", new[] { "s2", "s3" })]
    [InlineData("2", new[] { "s1", "s3" })]
    [InlineData("4", new[] { "s1", "s2", "s3" })]
    [InlineData("0", new[] { "s1", "s2", "s3" })]
    public void Remove_takes_out_the_step_at_the_position_or_the_last_one(string position, string[] expected)
    {
        var editor = WithSteps("s1", "s2", "s3");
        Type(editor, "SaveOrderButton/InsertInput", position);

        editor.OnRemoveOrderButton();

        Assert.Equal(expected, Aliases(editor));
        AssertConsistent(editor);
        // The last step is current afterwards in each row, also where nothing was removed, so a
        // later save can't write into a step that has left the list.
        Assert.Same(editor.plotCfg.stepList[^1], editor.CurPlotCfgStep);
    }

    [Fact]
    public void Removing_the_only_step_leaves_a_fresh_step_1()
    {
        var editor = WithSteps("only");
        // The changed type and the alias "only" let the check below tell a fresh step from the old
        // one kept or reused. The list ends with one step, not empty.
        editor.plotCfg.stepList[0].plotType = EPlotType.屏幕震动;

        editor.OnRemoveOrderButton();

        var step = Assert.Single(editor.plotCfg.stepList);
        Assert.Equal((1, "", EPlotType.创建机甲, 500), (step.stepId, step.modelAlias, step.plotType, step.delayTime));
        AssertConsistent(editor);
    }

    /// <summary>
    /// The row with delay "1" shows that 500 replaces only a missing or zero delay and is no lower
    /// limit; alpha has no such replacement and stays 0 when empty.
    /// </summary>
    [Theory]
    [InlineData("0", "", 500, 0)]
    [InlineData("", "7", 500, 7)]
    [InlineData("1", "255", 1, 255)]
    [InlineData("5000", "", 5000, 0)]
    public void Saving_stores_a_zero_or_empty_delay_as_500_and_an_empty_alpha_as_0(string delay, string alpha, int savedDelay, int savedAlpha)
    {
        var editor = WithSteps("a");
        Type(editor, "DelayTime/Input", delay);
        Type(editor, "Alpha/Input", alpha);

        editor.SaveOrderData();

        Assert.Equal((savedDelay, savedAlpha), (editor.CurPlotCfgStep!.delayTime, editor.CurPlotCfgStep.alpha));
    }

    [Fact]
    public void Saving_writes_every_input_into_the_step_and_a_number_that_is_none_as_0()
    {
        var editor = WithSteps("a");
        Type(editor, "XY/X/Input", "4");
        // "x9" is no whole number: the save goes on, stores 0 for y and logs the text, while the
        // other fields keep their values.
        Type(editor, "XY/Y/Input", "x9");
        Type(editor, "ModelID/Input", "116");
        Type(editor, "Value/Input", "plot_line");
        // The choices are set with false, so no change callback is asked for; the save itself must
        // read them from the widgets.
        editor._OrderTypeList!.Set(nameof(EPlotType.改变基础数值), false);
        editor._BaseValueTypeList!.Set(nameof(EPlotBaseValue.改变怒气), false);
        editor._CameraFocusLabel!.value = false;

        editor.SaveOrderData();

        var step = editor.CurPlotCfgStep!;
        Assert.Equal((4, 0, 116, "plot_line"), (step.x, step.y, step.modelId, step.value));
        Assert.Equal((EPlotType.改变基础数值, EPlotBaseValue.改变怒气, false), (step.plotType, step.baseValueType, step.cameraFocus));
        Assert.Contains("\"x9\" is no integer", _battle.Log.File(), StringComparison.Ordinal);
        // The save also renews the selected label, which depends on the step's fields.
        Assert.Equal(step.StepText(), editor._OrderList!.value);
    }

    [Fact]
    public void Selecting_a_step_shows_its_fields_and_saving_it_unchanged_keeps_them()
    {
        var editor = WithSteps("a", "b");
        var first = editor.plotCfg.stepList[0];
        // These fields are changed directly on the step, so the inputs don't show them yet. Only
        // selecting the step copies them into the form.
        first.cameraFocus = false;
        first.plotType = EPlotType.机甲移动;
        first.x = 6;

        // Passing true runs the list's change handling, which is what makes the step current. The
        // item still has the label from before the direct changes.
        editor._OrderList!.Set(editor._OrderList.items[0], true);

        Assert.Same(first, editor.CurPlotCfgStep);
        Assert.False(editor._CameraFocusLabel!.value);
        Assert.Equal("6", Input(editor, "XY/X/Input").value);
        Assert.Equal(nameof(EPlotType.机甲移动), editor._OrderTypeList!.value);
        // Saving writes the inputs back into the step, so a field that selecting failed to load
        // would be overwritten here.
        editor.SaveOrderData();
        Assert.Equal((false, EPlotType.机甲移动, 6, "a"), (first.cameraFocus, first.plotType, first.x, first.modelAlias));
    }

    /// <summary>
    /// Rows range from a type with no inputs at all to types with five or six, so both hiding and
    /// showing are covered.
    /// </summary>
    [Theory]
    [InlineData(EPlotType.恢复原天气特效, new EPlotInputGroup[0])]
    [InlineData(EPlotType.屏幕震动, new[] { EPlotInputGroup.DelayTime })]
    [InlineData(EPlotType.使用技能, new[] { EPlotInputGroup.ModelMark, EPlotInputGroup.TargetModelMark, EPlotInputGroup.SkillDamage, EPlotInputGroup.Value, EPlotInputGroup.CameraFocus })]
    [InlineData(EPlotType.剧情旁白, new[] { EPlotInputGroup.NarratageName, EPlotInputGroup.NarratageIcon, EPlotInputGroup.Value, EPlotInputGroup.BackGround, EPlotInputGroup.Alpha, EPlotInputGroup.IsLeft })]
    public void Choosing_a_step_type_shows_only_its_input_rows(EPlotType type, EPlotInputGroup[] shown)
    {
        var editor = Editor<UIPlotEditData>();

        editor._OrderTypeList!.Set(type.ToString(), true);

        Assert.Equal(15, editor.goList.Count);
        // Both sides are sorted because only the set of visible rows matters, not the order in
        // which goList holds them.
        Assert.Equal(shown.Order(), editor.goList.Where(r => r.Value.activeSelf).Select(r => r.Key).Order());
    }

    [Fact]
    public void The_type_lists_offer_every_declared_name_and_start_on_value_0()
    {
        var editor = Editor<UIPlotEditData>();
        Assert.Equal(Enum.GetNames<EPlotType>(), editor._OrderTypeList!.items);
        // Each item carries its type's number as data. Enum names and values come in the same
        // order, so the name and the number at one place belong together.
        Assert.Equal(Enum.GetValues<EPlotType>().Select(t => (object?)(int)t), editor._OrderTypeList.itemData);
        Assert.Equal(("创建机甲", "改变HP"), (editor._OrderTypeList.value, editor._BaseValueTypeList!.value));
        Assert.Equal(Enum.GetNames<EPlotBaseValue>(), editor._BaseValueTypeList.items);
    }

    [Fact]
    public void A_summons_label_ends_with_its_alias_and_a_hides_names_none()
    {
        // Both steps get the same alias on purpose: the first keeps the default summon type, and
        // only the second is turned into a hide, so the type alone decides whether the label names
        // it.
        var editor = WithSteps("A1", "A1");
        editor.plotCfg.stepList[1].plotType = EPlotType.隐藏机甲;
        Assert.EndsWith(" A1", editor.plotCfg.stepList[0].StepText(), StringComparison.Ordinal);
        Assert.DoesNotContain("A1", editor.plotCfg.stepList[1].StepText(), StringComparison.Ordinal);
        // Read the answer by its result: true for A1, which the steps already carry, and false for
        // B1, which none does.
        Assert.True(editor.IsNotAlias("A1"));
        Assert.False(editor.IsNotAlias("B1"));
    }

    [Fact]
    public void An_authored_plot_is_kept_under_plots_and_loads_again_by_its_name()
    {
        var editor = Editor<UIPlotEditFile>();
        Type(editor, "CreateButton/FileName", "demo");
        editor.OnAddOrderButton();
        Type(editor, "ModelMark/Input", "A1");
        Type(editor, "ModelID/Input", "116");
        Type(editor, "OurCardList/Input", "4,5");
        editor.OnSaveOrderButton();
        // Adding saves as well: the file read below holds two steps although the save button was
        // pressed while there was only one.
        editor.OnAddOrderButton();

        var file = Path.Combine(AppPaths.DataFolder, "plots", "demo.json");
        var saved = Util.ToObject<PlotCfg>(File.ReadAllText(file));
        Assert.Equal(("4,5", 2, "A1", 116), (saved.roleIdList, saved.stepList.Count, saved.stepList[0].modelAlias, saved.stepList[0].modelId));

        // The first editor is destroyed before the second is made, so what the second shows must
        // come from the file.
        EngineObject.DestroyImmediate(editor.gameObject);
        var again = Editor<UIPlotEditFile>();
        Type(again, "CreateButton/FileName", "demo");
        again.OnLoadPlot();

        Assert.Equal(["A1", ""], Aliases(again));
        Assert.Equal("4,5", Input(again, "OurCardList/Input").value);
        AssertConsistent(again);
    }

    [Fact]
    public void A_shipped_plot_loads_by_key_as_a_copy_so_the_battles_plot_stays_as_shipped()
    {
        // Registers the plot in the battle's tables under its key; no file named 1_1 has been
        // written by this test at this point.
        _battle.Tables.Plot("1_1", Util.ToJson(new PlotCfg { id = "1_1", stepList = [new PlotCfgStep { stepId = 1, modelAlias = "A1" }] }));
        var editor = Editor<UIPlotEditFile>();
        Type(editor, "CreateButton/FileName", "1_1");

        editor.OnLoadPlot();
        Type(editor, "ModelMark/Input", "changed");
        editor.SaveOrderData();

        Assert.Equal("1_1", editor.plotCfg.id);
        // The edit goes to a file of the same name, while the table's step keeps A1. If the editor
        // worked on the table's own object, this would read "changed".
        Assert.Equal("A1", PlotCfgHelper.instance.GetCfg("1_1")!.stepList[0].modelAlias);
        Assert.Equal("changed", Util.ToObject<PlotCfg>(File.ReadAllText(UIPlotEditFile.PlotFile("1_1"))).stepList[0].modelAlias);
    }

    [Fact]
    public void Create_replaces_the_plot_in_hand_with_an_empty_one_that_saves_under_the_name_typed()
    {
        var editor = WithSteps<UIPlotEditFile>("s1", "s2");
        Type(editor, "CreateButton/FileName", "fresh");

        editor.OnCreatePlot();

        Assert.Empty(editor.plotCfg.stepList);
        // With no steps there is no current one, so the inputs belong to nothing until a step is
        // added.
        Assert.Null(editor.CurPlotCfgStep);
        AssertConsistent(editor);
        editor.OnAddOrderButton();
        // No save is called here: adding the step alone writes the file, under the name typed
        // before Create, and with ids starting again at 1.
        Assert.Equal(1, Assert.Single(Util.ToObject<PlotCfg>(File.ReadAllText(UIPlotEditFile.PlotFile("fresh"))).stepList).stepId);
    }

    /// <summary>
    /// The first three names hold path parts and are refused for loading and saving alike.
    /// "nothing_here" is a valid name without a plot, so loading only logs that and saving may
    /// create its file.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("/etc/x")]
    [InlineData("nothing_here")]
    public void A_bad_or_unknown_name_loads_nothing_and_a_bad_one_saves_nothing(string name)
    {
        var editor = Editor<UIPlotEditFile>();
        editor.OnAddOrderButton();
        Type(editor, "CreateButton/FileName", name);

        editor.OnLoadPlot();
        editor.SaveOrderData();

        // The step added before the failed load is still there, so a load that finds nothing does
        // not clear the plot in hand.
        Assert.Single(editor.plotCfg.stepList);
        Assert.Contains(name == "nothing_here" ? "there is no plot" : "is no plot name", _battle.Log.File(), StringComparison.Ordinal);
        // The folder may not exist when nothing was saved, and listing it would then throw; an
        // empty array satisfies the check below.
        var written = Directory.Exists(AppPaths.DataFolder) ? Directory.GetFiles(AppPaths.DataFolder, "*.json", SearchOption.AllDirectories) : [];
        Assert.All(written, f => Assert.EndsWith(Path.Combine("plots", "nothing_here.json"), f, StringComparison.Ordinal));
    }
}
