/*
 * Seeds one fault at a time into a copy of the shipped content and checks that ContentCheck.Run
 * answers with the one line naming it. Each case in Faults is a function that edits the copy and
 * returns the expected line; the helpers it calls change a table row, a text or a JSON file. The
 * unchanged content must report nothing, or no case could expect a single line. Two further tests
 * cover a fault that hits many rows at once, and the build program's exit code, error output and
 * missing output folder.
 */
using System.Text.Json.Nodes;
using Zomu.ContentBuild;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.ContentBuild;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// the fixed name "content" is used once per folder and no case sees the edits of another.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>A copy of the shipped content with one fault seeded.</summary>
    private string Seeded(Action<string> seed)
    {
        // The fault goes into a copy because the other tests read RepositoryContent.Folder itself.
        // The seed has finished before the path is returned, so the caller checks files that are
        // already edited.
        var copy = RepositoryContent.CopyTo(_temp.File("content"));
        seed(copy);
        return copy;
    }

    /// <summary>Sets one cell of the row with this key (cell 1) in a table source; returns the row's line number.</summary>
    private static int SetCell(string content, string table, string key, string field, string value)
    {
        // The table is a tab-separated text file whose first line holds the field names and whose
        // first cell in each row is the key.
        var path = Path.Combine(content, "config", table + ".txt");
        var lines = File.ReadAllLines(path);
        // The column is found by its name in the header, so a moved column needs no change here,
        // though the cell number in the expected message does. A field the header lacks gives -1,
        // and the write to cells[-1] then throws.
        var column = Array.IndexOf(lines[0].Split('\t'), field);
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            // Only the first row with the key is changed, because the method returns as soon as it
            // has written the file.
            if (cells[0] != key) continue;
            cells[column] = value;
            lines[i] = string.Join("\t", cells);
            File.WriteAllLines(path, lines);
            return i + 1;
        }
        // A key that is gone from the shipped table stops the test here with its name, instead of
        // leaving a copy without a fault.
        throw new InvalidOperationException($"{table} has no row {key}");
    }

    /// <summary>Removes the row with this key; returns the line number it had.</summary>
    private static int RemoveRow(string content, string table, string key)
    {
        var path = Path.Combine(content, "config", table + ".txt");
        var lines = File.ReadAllLines(path).ToList();
        // The search starts at index 1 to pass over the header. A key without a row gives -1, on
        // which RemoveAt throws.
        var index = lines.FindIndex(1, l => l.Split('\t')[0] == key);
        // The rows below move up by one line, and a message about one of them has to name the new
        // line.
        lines.RemoveAt(index);
        File.WriteAllLines(path, lines);
        return index + 1;
    }

    /// <summary>Appends a copy of the row with key <paramref name="from"/> under the key <paramref name="key"/>; returns its line number.</summary>
    private static int CopyRow(string content, string table, string from, string key)
    {
        var path = Path.Combine(content, "config", table + ".txt");
        // Empty lines are dropped first, so the new row directly follows the last one and the line
        // count is also its line number.
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToList();
        var cells = lines.Skip(1).Select(l => l.Split('\t')).First(c => c[0] == from);
        // The cells come from a fresh split, so the source row stays as it was. Using its own key
        // again makes a duplicate, as the case of the twice-named button does.
        cells[0] = key;
        lines.Add(string.Join("\t", cells));
        File.WriteAllLines(path, lines);
        return lines.Count;
    }

    private static void Replace(string content, string file, string from, string to)
    {
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        // Without this check a text that is no longer in the file would be replaced nowhere, and
        // the test would fail later with an empty result that hides the reason.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    private static void EditJson(string content, string file, Action<JsonObject> edit)
    {
        // The passability and plot files end in .xml but hold JSON, so they are parsed as such. A
        // file whose root is not an object throws here.
        var path = Path.Combine(content, file);
        var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    [Fact]
    public void TheShippedContentPasses()
    {
        // This is the ground the seeded cases stand on: a fault already in the shipped content
        // would add a second line to each of them.
        Assert.Empty(ContentCheck.Run(RepositoryContent.Folder));
    }

    /// <summary>
    /// Building this list runs no seed; it only stores the functions. In most cases the edit sits
    /// inside the interpolated string, so making the expected line is what plants the fault and
    /// also supplies its line number. The values are tied to the shipped rows: the rank band case
    /// sets 10 after a row with 10, which shows that equal bounds fail too, and the giant case
    /// gives five slots where six are needed.
    /// </summary>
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
                // Index 63 is the last of the 8×8 = 64 cells, so 63 remain.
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
                // The file keeps its name 1_1 and only the id inside it changes, so the two
                // disagree.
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
                // The text is appended as it stands, so the table must end with a line break, or
                // the new cells would join the last row.
                File.AppendAllText(path, "9\tweather_1\n");
                // The row has cells 1 and 2 of 4. Cells 3 and 4 are both missing, yet one line is
                // expected, for the first of them.
                return $"WeatherCfg row 9 (WeatherCfg.txt line {File.ReadAllLines(path).Length}), cell 3 icon: missing, the row has 2 cells and WeatherCfg reads 4";
            }
        },
        {
            "a reward whose drop group has no rows",
            c => $"RewardCfg row 1001 (RewardCfg.txt line {SetCell(c, "RewardCfg", "1001", "dropOutId", "999")}), cell 9 dropOutId: \"999\" is no DropOutCfg group"
        },
        {
            "an enemy beyond its map's enemy cells",
            c => $"CopyMainCfg row 6 (CopyMainCfg.txt line {SetCell(c, "CopyMainCfg", "6", "enemyGroup1", "1010,1|1003,2|1003,7")}), cell 15 enemyGroup1: " +
                 "monster 1003 stands on place 7, but map 3 has 6 enemy cells (playerPointB)"
        },
        {
            "an item id among the local events",
            c => $"ItemCfg row 150 (ItemCfg.txt line {CopyRow(c, "ItemCfg", "10201", "150")}), cell 1 id: " +
                 "150 is below 10000, where only the currencies, the sweep ticket 100 and the coupon 102 stand"
        },
        {
            "a gap in the price ladder",
            c =>
            {
                RemoveRow(c, "BuyCountCfg", "5");
                return "BuyCountCfg row 6 (BuyCountCfg.txt line 6), cell 1 id: the keys must run from 1 without gaps, and there is no row 5";
            }
        },
        {
            "an opening date that does not read",
            c => $"FubenTypeCfg row 1 (FubenTypeCfg.txt line {SetCell(c, "FubenTypeCfg", "1", "bigOpenTime", "2026-01-01 00:00")}), cell 7 bigOpenTime: " +
                 "\"2026-01-01 00:00\" is no date and time yyyy/MM/dd HH:mm:ss"
        },
        {
            "a global rule naming a product that does not exist",
            c => $"WorldRule (WorldRule.txt line {SetCell(c, "WorldRule", "False", "month_card_cost", "99")}), cell 197 month_card_cost: \"99\" is no OrderCfg row"
        },
        {
            "a card whose first fragment is a material",
            c => $"CardCfg row 8 (CardCfg.txt line {SetCell(c, "CardCfg", "8", "pcs", "10101,10000")}), cell 60 pcs: item 10101 is no card fragment"
        },
        {
            "a free pass step without its paid twin",
            c =>
            {
                RemoveRow(c, "BattlePassTaskCfg", "2");
                return "BattlePassTaskCfg row 1 (BattlePassTaskCfg.txt line 2), cell 6 isCharge: the free step of type 1 site 1 has no paid twin";
            }
        },
        {
            // a buyer of the wallet's diamonds would join the pass
            "a pass sold as one of the wallet's products",
            c =>
            {
                SetCell(c, "BattlePassCfg", "1", "orderId", "7");
                return "OrderCfg row 7 (OrderCfg.txt line 8), cell 1 id: claimed by 2 offers: the wallet tab 2, BattlePassCfg row 1";
            }
        },
        {
            "one product priced for an offer and a pool-shop good",
            c =>
            {
                SetCell(c, "RandomActivityCfg", "2", "orderId", "12");
                // The fault again shows at the product, not at the edited row, and both offers
                // that claim it are listed.
                return "OrderCfg row 12 (OrderCfg.txt line 13), cell 1 id: claimed by 2 offers: RandomActivityCfg row 2, TreasureShopCfg row 2";
            }
        },
        {
            "a team copy whose window holds two numbers",
            c => $"TeamCopyCfg row 1 (TeamCopyCfg.txt line {SetCell(c, "TeamCopyCfg", "1", "openDay", "3,20")}), cell 5 openDay: " +
                 "\"3,20\" is not a weekday, a start hour and an end hour"
        },
        {
            "a season reward for a dan step that does not exist",
            c => $"SeasonRewardCfg row 99 (SeasonRewardCfg.txt line {SetCell(c, "SeasonRewardCfg", "4", "id", "99")}), cell 1 id: \"99\" is no DanCfg row"
        },
        {
            "digging bands out of order",
            c => $"MiningCfg row 2 (MiningCfg.txt line {SetCell(c, "MiningCfg", "2", "miningNum", "5")}), cell 2 miningNum: " +
                 "5 does not rise above 10 of the row before, and the rows must rise in file order"
        },
        {
            "rank bands out of order",
            c => $"RankRewardCfg row 3 (RankRewardCfg.txt line {SetCell(c, "RankRewardCfg", "3", "maxRank", "10")}), cell 3 maxRank: " +
                 "10 does not rise above 10 of the row before, and the rows must rise in file order"
        },
        {
            "a button of a custom page named twice",
            c => $"ActivityAnalyticsCfg row 1 (ActivityAnalyticsCfg.txt line {CopyRow(c, "ActivityAnalyticsCfg", "1", "1")}): the page and button \"1 BtnBuy\" is also that of line 2"
        },
        {
            "a gap in the sign-in calendar",
            c =>
            {
                RemoveRow(c, "SignCfg", "15");
                return "SignCfg row 16 (SignCfg.txt line 16), cell 1 id: the keys must run from 1 without gaps, and there is no row 15";
            }
        },
        {
            "a miracle window closing past the day",
            c => $"DefenseWarCfg row 1 (DefenseWarCfg.txt line {SetCell(c, "DefenseWarCfg", "1", "endTime3", "25")}), cell 11 endTime3: 25 is no hour from 0 to 24"
        },
        {
            "a giant with five skill slots",
            c => $"GiantCfg row 1 (GiantCfg.txt line {SetCell(c, "GiantCfg", "1", "selectSkillId", "101|102|103|104|105")}), cell 5 selectSkillId: " +
                 "5 skill slots in \"101|102|103|104|105\", but a giant has 6"
        },
        {
            "an activity start that does not read",
            c => $"OperActivityCfg row 1 (OperActivityCfg.txt line {SetCell(c, "OperActivityCfg", "1", "openTime", "2026-01-01")}), cell 4 openTime: " +
                 "\"2026-01-01\" is no date and time yyyy/MM/dd HH:mm:ss"
        },
        {
            // the card screens' handling of such a camp, and of a bond naming no card, is shown on fixture rows of their own
            "a card's second camp without its camp row",
            c => $"CardCfg row 14 (CardCfg.txt line {SetCell(c, "CardCfg", "14", "camp", "2|99")}), cell 14 camp: \"99\" is no CampJumpCfg row"
        },
        {
            "a label's text key mistyped",
            c =>
            {
                // The view is broken and the table left whole; the next case does the opposite.
                // Both must end in the same kind of message, reported at the view.
                Replace(c, "ui/UI_Common/UI_LevelUp.json", "\"ui_levelUp_title\"", "\"ui_levelUp_titel\"");
                return "ui/UI_Common/UI_LevelUp.json: UILabel \"UI_LevelUp/BJ/Title\", text \"ui_levelUp_titel\" reads as a text key, and the language table has no such row";
            }
        },
        {
            "a text key removed while a view still shows it",
            c =>
            {
                RemoveRow(c, "LanguageCfg", "ui_levelUp_title");
                return "ui/UI_Common/UI_LevelUp.json: UILabel \"UI_LevelUp/BJ/Title\", text \"ui_levelUp_title\" reads as a text key, and the language table has no such row";
            }
        },
        {
            "a source no row class reads",
            c =>
            {
                // The file is well formed, so the only thing wrong is that its name matches no row
                // class. The message has no row or line, as the fault is the file itself.
                File.WriteAllText(Path.Combine(c, "config", "HeroCfg.txt"), "id\n1\n");
                return "config/HeroCfg.txt: no row class named HeroCfg reads this source";
            }
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ASeededFaultFailsWithOneLineNamingIt(string fault, Func<string, string> seed)
    {
        // The expected line exists only once the seed has run on the copy, so it is carried out of
        // the lambda through this variable.
        string expected = null!;
        var content = Seeded(c => expected = seed(c));

        // Exactly one line is required, so a fault that also sets off a second rule fails here
        // even when the expected line is among them.
        var line = Assert.Single(ContentCheck.Run(content));
        Assert.True(expected == line, $"{fault}:\nexpected {expected}\nactual   {line}");
    }

    /// <summary>
    /// The patterns are filled with chapter, stage and title. {3} has no value, so that pattern is
    /// reported unfilled; doubled braces are an escape, so {{2}} comes out as the text {2}; an
    /// empty pattern yields no title and has a message of its own.
    /// </summary>
    [Theory]
    [InlineData("[{0}Chapter{1}Stage] {2}", "the english title \"[1Chapter1Stage] The awakening\" runs a number into a word")]
    [InlineData("Chapter {0}, stage {3}: {2}", "the english title \"Chapter {0}, stage {3}: {2}\" keeps a placeholder")]
    [InlineData("Chapter {0}, stage {1}: {{2}}", "the english title \"Chapter 1, stage 1: {2}\" keeps a placeholder")]
    [InlineData("", "no english text of ui_copy_title makes its title")]
    public void ATitlePatternThatReadsBadlyFailsEveryStageItTitles(string english, string first)
    {
        var content = Seeded(c => SetCell(c, "LanguageCfg", "ui_copy_title", "english", english));
        // Counts the stage rows of both tables, without headers and empty lines. One bad pattern
        // must give one line per stage, so the total follows the content and needs no change when
        // stages are added.
        var staged = new[] { "CopyMainCfg", "CopyBranchCfg" }.Sum(t => File.ReadAllLines(Path.Combine(content, "config", t + ".txt")).Skip(1).Count(l => l.Length > 0));

        var lines = ContentCheck.Run(content);

        Assert.Equal(staged, lines.Count);
        Assert.All(lines, l => Assert.Matches(@"^Copy(Main|Branch)Cfg row \d+ .*, cell \d+ _sectionName: (the|no) english ", l));
        // The full text is compared only for the first main stage, whose chapter 1, stage 1 give
        // the numbers in the inline data.
        Assert.Equal("CopyMainCfg row 1 (CopyMainCfg.txt line 2), cell 7 _sectionName: " + first, lines.First(l => l.StartsWith("CopyMainCfg", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBuildStopsOnAFaultBeforeWritingAnyBundle()
    {
        var content = Seeded(c => SetCell(c, "CardCfg", "9", "attackSkill", "999"));
        var output = _temp.File("out");
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the assertion on the exit code throws.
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

        // The whole error output must be one line, so a stack trace or a second message fails the
        // test.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("content build error: CardCfg row 9 ", line);
        // The folder must not even exist, which shows that the check comes before the output is
        // begun.
        Assert.False(Directory.Exists(output));
    }
}
