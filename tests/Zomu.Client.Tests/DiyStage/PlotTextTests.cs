/*
 * Checks how PlotText turns a plot into stored JSON and back. Writing is tested by parsing the
 * result with JsonDocument, so key names, their order and the number form of enums are seen as
 * stored and not through the reader. Reading is tested with a round trip and with handwritten
 * texts, including broken ones, where the outcome is both the returned plot or null and what the
 * captured log says. The stage name passed to Read serves to identify the text in that log.
 */
using System.Text.Json;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Diystage;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>The stored text of a user-made plot: the keys and their order, enums as numbers, the character record, and texts that are no plot.</summary>
[Collection("EngineLog")]
public sealed class PlotTextTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts its own capture and ends
    /// it in Dispose. The shared collection keeps these tests from running in parallel with others
    /// in it that capture the log.
    /// </summary>
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The expected names in stored order. They are compared as a sequence, so moving a key fails
    /// the test just as dropping or renaming one does.
    /// </summary>
    private static readonly string[] StepKeys =
    [
        "stepId", "delayTime", "value", "modelId", "modelAlias", "targetAlias", "narratageName", "narratageIcon", "background",
        "alpha", "skillDamage", "cameraFocus", "isLeft", "x", "y", "d", "plotType", "baseValueType", "CardItem",
    ];

    [Fact]
    public void A_plot_writes_its_three_keys_and_each_step_its_nineteen_in_order_without_the_step_lookup()
    {
        var plot = new PlotCfg { id = "2001", roleIdList = "1,2" };
        plot.stepList.Add(new PlotCfgStep { stepId = 1, plotType = EPlotType.创建机甲, modelAlias = "hero", CardItem = new DIYCharacterModel { Cardid = 2003, edit_name = "Knight" } });
        plot.stepList.Add(new PlotCfgStep { stepId = 2, plotType = EPlotType.改变基础数值, baseValueType = EPlotBaseValue.改变MP, cameraFocus = false });
        // Fills the step lookup before writing; otherwise a lookup that leaked into the text might
        // go unnoticed. The root must still show just its three keys.
        plot.GetCfgDic();

        using var doc = JsonDocument.Parse(PlotText.Write(plot));

        var root = doc.RootElement;
        Assert.Equal(["roleIdList", "id", "stepList"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("2001", root.GetProperty("id").GetString());
        var steps = root.GetProperty("stepList").EnumerateArray().ToArray();
        Assert.All(steps, s => Assert.Equal(StepKeys, s.EnumerateObject().Select(p => p.Name)));
        Assert.Equal(0, steps[0].GetProperty("plotType").GetInt32());
        Assert.Equal(2003, steps[0].GetProperty("CardItem").GetProperty("Cardid").GetInt32());
        // Enums are stored as numbers: the change-base-value type as 34 and the MP value as 1.
        Assert.Equal((34, 1, false), (steps[1].GetProperty("plotType").GetInt32(), steps[1].GetProperty("baseValueType").GetInt32(), steps[1].GetProperty("cameraFocus").GetBoolean()));
        // A step without a character still writes the key, with a JSON null. GetProperty would
        // throw if the key were left out.
        Assert.Equal(JsonValueKind.Null, steps[1].GetProperty("CardItem").ValueKind);
    }

    [Fact]
    public void A_written_plot_reads_back_with_every_field_and_the_character()
    {
        var plot = new PlotCfg { id = "3", roleIdList = "4,5" };
        // Fields get values that are easy to tell apart, and the two flags are set to false, so a
        // field lost or swapped in reading changes the second text.
        plot.stepList.Add(new PlotCfgStep
        {
            stepId = 1,
            delayTime = 700,
            value = "hi",
            modelId = 2001,
            modelAlias = "a",
            targetAlias = "b",
            narratageName = "n",
            narratageIcon = "i",
            background = "bg",
            alpha = 60,
            skillDamage = 9,
            cameraFocus = false,
            isLeft = false,
            x = 3,
            y = 4,
            d = 2,
            plotType = EPlotType.创建机甲,
            baseValueType = EPlotBaseValue.ChangeSP,
            CardItem = new DIYCharacterModel(2002, "Knight", "at", "ao", "st", "mo", "sk", "ev", "ic", "https://p.test/x.png", "3d") { PlayerDiyid = 12 },
        });

        var back = PlotText.Read(PlotText.Write(plot), "stage 9")!;

        // Compares two written texts instead of two objects, which covers the nested character as
        // well without relying on an equality of the plot classes.
        Assert.Equal(PlotText.Write(plot), PlotText.Write(back));
        Assert.Equal("https://p.test/x.png", back.stepList[0].CardItem!.edit_character_texture);
        Assert.DoesNotContain("Error", _log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Three ways to fail: no JSON, JSON cut off in the middle, and valid JSON whose root is an
    /// array instead of an object. Each must give null and a log line, not an exception.
    /// </summary>
    [Theory]
    [InlineData("not a plot")]
    [InlineData("{\"stepList\":[")]
    [InlineData("[1,2]")]
    public void A_text_that_is_no_plot_gives_none_and_a_line_naming_its_stage(string text)
    {
        Assert.Null(PlotText.Read(text, "stage 41"));

        Assert.Contains("stage 41: the stored plot does not read as a plot", _log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Null and empty text mean that nothing was stored, so unlike an unreadable text they must
    /// leave no line about the stage.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_text_gives_none_quietly(string? text)
    {
        Assert.Null(PlotText.Read(text, "stage 1"));
        Assert.DoesNotContain("stage 1", _log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void Steps_are_renumbered_by_place_and_a_step_of_an_unnamed_type_is_kept_and_logged()
    {
        // Both steps carry the id 5 and the first has the unnamed type 7, so one text covers
        // renumbering and the unknown type together.
        const string text = "{\"id\":\"2001\",\"stepList\":[{\"stepId\":5,\"plotType\":7,\"value\":\"kept\"},{\"stepId\":5,\"plotType\":14}]}";

        var plot = PlotText.Read(text, "stage 2")!;

        Assert.Equal([1, 2], plot.stepList.Select(s => s.stepId));
        Assert.Equal(((EPlotType)7, "kept"), (plot.stepList[0].plotType, plot.stepList[0].value));
        // The log names step 1, the place in the list, and not the stored id 5.
        Assert.Contains("stage 2: step 1 has the type number 7", _log.File(), StringComparison.Ordinal);
        // The lookup holds both steps, which shows that the repeated id 5 did not make one replace
        // the other.
        Assert.Equal(2, plot.GetCfgDic().Count);
    }

    [Fact]
    public void A_plot_with_an_empty_step_list_reads_as_such()
    {
        var plot = PlotText.Read("{\"roleIdList\":\"1\",\"id\":\"2001\",\"stepList\":[]}", "stage 3")!;

        Assert.Empty(plot.stepList);
        Assert.Equal("1", plot.roleIdList);
    }
}
