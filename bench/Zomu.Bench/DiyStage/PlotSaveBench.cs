/*
 * Times two writers turning the same in-memory plot into JSON text. Setup builds the 200-step plot
 * once and checks that both outputs parse to equal documents; the benchmarks then only read _plot,
 * so each invocation writes the same record.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Diystage;

namespace Zomu.Bench.DiyStage;

/// <summary>
/// Writing a user-made plot of 200 steps as the plot editor keeps it after every save: every fourth step a summon
/// with its user-made character, the rest dialogue, movement and effect steps with their texts. The client's writer
/// beside the platform's general serialiser writing the same record.
/// </summary>
[MemoryDiagnoser]
public class PlotSaveBench
{
    public const int Steps = 200;

    private static readonly JsonSerializerOptions StjOptions = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private PlotCfg _plot = new();

    [GlobalSetup]
    public void Setup()
    {
        _plot = new PlotCfg { id = "2001", roleIdList = "1,2,3,4,5,6,7,8" };
        EPlotType[] types = [EPlotType.创建机甲, EPlotType.卡牌对话, EPlotType.机甲移动, EPlotType.播放特效];
        for (var i = 0; i < Steps; i++)
        {
            var type = types[i % types.Length];
            // Step i = 5 is the second type, dialogue: stepId 6, delay 505, modelId 2001, alias
            // "actor1", x 6, y 6, d 1. Integer division gives four consecutive steps, one of each
            // type, the same alias.
            _plot.stepList.Add(new PlotCfgStep
            {
                stepId = i + 1,
                delayTime = 500 + i,
                value = type == EPlotType.卡牌对话 ? "The gate holds until the second bell, then we fall back to the bridge " + i : "fx_sparks",
                modelId = 2001 + (i % 5),
                modelAlias = "actor" + (i / 4),
                x = 1 + (i % 12),
                y = 1 + (i % 9),
                d = i % 4,
                alpha = 80,
                background = "https://pictures.zomu.test/maker/bg" + (i % 7) + ".png",
                plotType = type,
                CardItem = type == EPlotType.创建机甲 ? Character(i) : null,
            });
        }
        var ours = SaveToLocal();
        var theirs = SystemTextJson();
        // Compares parsed trees, so property order, whitespace and escaping may differ between the
        // writers, but a missing property or another value may not.
        if (!JsonNode.DeepEquals(JsonNode.Parse(ours), JsonNode.Parse(theirs)))
            throw new InvalidOperationException("the two writers disagree:\n" + ours[..400] + "\n" + theirs[..400]);
    }

    [Benchmark]
    public string SaveToLocal() => PlotText.Write(_plot);

    [Benchmark(Baseline = true)]
    public string SystemTextJson() => JsonSerializer.Serialize(_plot, StjOptions);

    /// <summary>
    /// Called for summon steps alone, so i is a multiple of four: i = 4 gives template 2005 and
    /// PlayerDiyid 304, with picture addresses of its own.
    /// </summary>
    private static DIYCharacterModel Character(int i)
    {
        string Url(string part) => "https://pictures.zomu.test/maker/" + i + "/" + part + ".png";
        return new DIYCharacterModel(2001 + (i % 5), "Maker's knight " + i, Url("attack"), Url("aoe"), Url("stand"), Url("move"),
            Url("skill"), Url("eva"), Url("icon"), Url("portrait"), null)
        { PlayerDiyid = 300 + i };
    }
}
