using System.Text.Json.Nodes;
using Zomu.ContentBuild;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

public sealed class ContentCheckTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>A copy of the shipped content with one fault seeded.</summary>
    private string Seeded(Action<string> seed)
    {
        var copy = RepositoryContent.CopyTo(_temp.File("content"));
        seed(copy);
        return copy;
    }

    /// <summary>Sets one cell of the row with this key (cell 1) in a table source; returns the row's line number.</summary>
    private static int SetCell(string content, string table, string key, string field, string value)
    {
        var path = Path.Combine(content, "config", table + ".txt");
        var lines = File.ReadAllLines(path);
        var column = Array.IndexOf(lines[0].Split('\t'), field);
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells[0] != key) continue;
            cells[column] = value;
            lines[i] = string.Join("\t", cells);
            File.WriteAllLines(path, lines);
            return i + 1;
        }
        throw new InvalidOperationException($"{table} has no row {key}");
    }

    private static void EditJson(string content, string file, Action<JsonObject> edit)
    {
        var path = Path.Combine(content, file);
        var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    [Fact]
    public void TheShippedContentPasses()
    {
        Assert.Empty(ContentCheck.Run(RepositoryContent.Folder));
    }

    public static TheoryData<string, Func<string, string>> Faults => new()
    {
        {
            "an unknown skill in a skill slot",
            c => $"CardCfg row 9 (CardCfg.txt line {SetCell(c, "CardCfg", "9", "attackSkill", "999")}), cell 48 attackSkill: \"999\" is no SkillCfg row"
        },
        {
            "an unknown fetter partner",
            c => $"CardCfg row 7 (CardCfg.txt line {SetCell(c, "CardCfg", "7", "fetters1", "card_99")}), cell 57 fetters1: \"card_99\" is no CardCfg _name"
        },
        {
            "a letter in a whole-number cell",
            c => $"CardExpCfg row 5 (CardExpCfg.txt line {SetCell(c, "CardExpCfg", "5", "exp", "12a")}), cell 2 exp: \"12a\" does not read: 12a不能转换为int类型"
        },
        {
            "a passability file one cell short",
            c =>
            {
                EditJson(c, "mapconfig/map_1.xml", json => json["passtable"]!.AsArray().RemoveAt(63));
                return "MapCfg row 1 (MapCfg.txt line 2), cell 6 dynamicMap: \"map_1\" holds 63 cells, 8×8 needs 64";
            }
        },
        {
            "a deployment point on a barrier",
            c => $"MapCfg row 1 (MapCfg.txt line {SetCell(c, "MapCfg", "1", "playerPointA", "4,4,0|1,2,0|2,1,0|2,2,0")}), cell 20 playerPointA: the point 4,4 lies on a barrier"
        },
        {
            "a plot whose id is not its file name",
            c =>
            {
                EditJson(c, "plotconfig/1_1.xml", json => json["id"] = "1_2");
                return "plotconfig/1_1.xml: id \"1_2\" is not the file name \"1_1\"";
            }
        },
        {
            "a language key without a text",
            c => $"SkillCfg row 131 (SkillCfg.txt line {SetCell(c, "SkillCfg", "131", "_name", "skill_999_name")}), cell 2 _name: \"skill_999_name\" is no language key"
        },
        {
            "a text report line whose view is missing",
            c => $"TextReportCfg row 3 (TextReportCfg.txt line {SetCell(c, "TextReportCfg", "3", "prefab", "TextReport_None")}), cell 3 prefab: \"TextReport_None\" is no view UI_Battle/TextReport/TextReport_None"
        },
        {
            "a row shorter than its class reads",
            c =>
            {
                var path = Path.Combine(c, "config", "WeatherCfg.txt");
                File.AppendAllText(path, "9\tweather_1\n");
                return $"WeatherCfg row 9 (WeatherCfg.txt line {File.ReadAllLines(path).Length}), cell 3 icon: missing, the row has 2 cells and WeatherCfg reads 4";
            }
        },
        {
            "a source no row class reads",
            c =>
            {
                File.WriteAllText(Path.Combine(c, "config", "HeroCfg.txt"), "id\n1\n");
                return "config/HeroCfg.txt: no row class named HeroCfg reads this source";
            }
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ASeededFaultFailsWithOneLineNamingIt(string fault, Func<string, string> seed)
    {
        string expected = null!;
        var content = Seeded(c => expected = seed(c));

        var line = Assert.Single(ContentCheck.Run(content));
        Assert.True(expected == line, $"{fault}:\nexpected {expected}\nactual   {line}");
    }

    [Fact]
    public void TheBuildStopsOnAFaultBeforeWritingAnyBundle()
    {
        var content = Seeded(c => SetCell(c, "CardCfg", "9", "attackSkill", "999"));
        var output = _temp.File("out");
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(1, Program.Main(["--content", content, "--out", output]));
        }
        finally
        {
            Console.SetError(previous);
        }

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("content build error: CardCfg row 9 ", line);
        Assert.False(Directory.Exists(output));
    }
}
