/*
 * Runs the whole rename on a small solution written to a temp folder and checks the files it
 * leaves on disk. Each test builds its own tree with Fixture, passes a tab-separated table through
 * Rename, then reads both the returned report and the files. Run starts the dotnet command line,
 * so an SDK able to build the fixture's target framework must be installed. Where a test builds
 * the result, the compiler catches a missed reference that the text asserts would not see.
 * Repeating a table on the renamed tree must find its rows already done.
 */
using System.Diagnostics;

namespace Zomu.Rename.Tests;

/// <summary>
/// The rename over a small solution made for the test: one project with a screen, its users, a table row, a layout
/// component and a wire record, beside the content, panel table and docs that name them.
/// </summary>
public class SolutionRenamerTests
{
    /// <summary>
    /// The caller owns the returned tree and disposes it. The files depend on each other: changing
    /// a name, a folder or a line layout here changes what several tests expect, down to the exact
    /// text.
    /// </summary>
    private static TempTree Fixture()
    {
        var tree = new TempTree();
        // The Build.0 line makes a build of the solution compile the project; without it the later
        // builds would skip the project and pass without checking anything.
        tree.Write("Fixture.sln", """

            Microsoft Visual Studio Solution File, Format Version 12.00
            Project("{FAE04EC0-301F-11D3-BF4B-00C04F79EFBC}") = "Game", "Game\Game.csproj", "{5B1F1C52-2D1E-4C55-9B7A-0C6A4E2B7A11}"
            EndProject
            Global
            	GlobalSection(SolutionConfigurationPlatforms) = preSolution
            		Debug|Any CPU = Debug|Any CPU
            	EndGlobalSection
            	GlobalSection(ProjectConfigurationPlatforms) = postSolution
            		{5B1F1C52-2D1E-4C55-9B7A-0C6A4E2B7A11}.Debug|Any CPU.ActiveCfg = Debug|Any CPU
            		{5B1F1C52-2D1E-4C55-9B7A-0C6A4E2B7A11}.Debug|Any CPU.Build.0 = Debug|Any CPU
            	EndGlobalSection
            EndGlobal
            """);
        // Warnings count as errors, so a rename that leaves even a warning fails the build.
        // Include and Link spell the folder path and must follow a folder move, while LogicalName
        // is the resource's own name and must stay.
        tree.Write("Game/Game.csproj", """
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup>
                <TargetFramework>net10.0</TargetFramework>
                <Nullable>enable</Nullable>
                <TreatWarningsAsErrors>true</TreatWarningsAsErrors>
              </PropertyGroup>
              <ItemGroup>
                <EmbeddedResource Include="Copy/Content/stages.txt" LogicalName="Game.Content.stages.txt" Link="Copy/Content/stages.txt" />
              </ItemGroup>
            </Project>
            """);
        // The file bears the type's name, so renaming the type moves the file too. Shown and Show
        // stand side by side so that renaming one to the other collides.
        tree.Write("Game/UICopyPanel.cs", """
            namespace Game;

            /// <summary>The stage list.</summary>
            public class UICopyPanel
            {
                public int Shown;

                public void Show() => Shown++;
            }
            """);
        // The old name stands here in a comment, as a type reference and in a string; only the
        // string must survive a rename.
        tree.Write("Game/Hub.cs", """
            namespace Game;

            public static class Hub
            {
                // opens a UICopyPanel; the string below is a panel key and keeps its spelling
                public static UICopyPanel Open() => new() { Shown = "UICopyPanel".Length };
            }
            """);
        // HeroCfg and pwd already carry an attribute with their data spelling, so they can be
        // renamed without a bound row; LanguageCfg, acc and UIStarLine carry none. SavedProfile
        // sits on a single line to show where an attribute goes when the member has no line of its
        // own.
        tree.Write("Game/Binding.cs", """
            using System;
            using System.Text.Json.Serialization;

            namespace Game;

            public interface ICfg { }

            [AttributeUsage(AttributeTargets.Class)]
            public sealed class TableFileAttribute(string name) : Attribute { public string Name { get; } = name; }

            [AttributeUsage(AttributeTargets.Class)]
            public sealed class LayoutNameAttribute(string name) : Attribute { public string Name { get; } = name; }

            public interface IStageCfg : ICfg { }

            public class LanguageCfg : IStageCfg { public string key = ""; }

            public class SavedProfile { public string nick = ""; }

            [TableFile("HeroCfg")]
            public class HeroCfg : ICfg { public int id; }

            public class UIStarLine { }

            public class FadeOut { }

            public class LoginCVo
            {
                public string acc = "";
                [JsonPropertyName("pwd")] public string pwd = "";
            }
            """);
        // No using for JsonPropertyName here, so the rename has to add it. Fields a and b share
        // one declaration, where an attribute would apply to both and give them the same JSON
        // name.
        tree.Write("Game/net/ShopRecords.cs", """
            namespace Game;

            /// <summary>A reply of the shop.</summary>
            public sealed class ShopReply
            {
                public int itemNum;
                public int a, b;
            }
            """);
        tree.Write("Game/Copy/StageList.cs", "namespace Game;\n\npublic static class StageList { public const int Count = 3; }\n");
        tree.Write("Game/Copy/Content/stages.txt", "three\n");
        tree.Write("content/config/LanguageCfg.txt", "key\n");
        tree.Write("content/config/HeroCfg.txt", "id\n");
        // The component sits in a child node and is given by its full name: the reader walks down
        // the children and keeps what follows the last dot, so Game.UIStarLine counts as
        // UIStarLine.
        tree.Write("content/ui/UI_Test/Star.json", """
            // layouts may carry comments
            { "name": "Star", "components": [ { "type": "UISprite" } ],
              "children": [ { "name": "Line", "components": [ { "type": "Game.UIStarLine", "fields": {} } ] } ] }
            """);
        tree.Write("content/fx/FX_Touch.json", "{ \"name\": \"FX_Touch\", \"components\": [ { \"type\": \"FadeOut\" } ] }");
        // Row 24 has the type in its panel class cell; row 25 has the same text as a member name,
        // which is no reference to the type.
        tree.Write("src/Zomu.Client/ui/framework/PanelTable.tsv",
            "# id\tmember\tlogic class\tpanel class\tview path\tgate\n24\tCopy\t\tUICopyPanel\tUI_Copy/UI_Copy\tMap_PlotLine\n25\tUICopyPanel\t\t\t\t");
        // The prose line should follow the rename, but the table row pairs the old name with the
        // new one and would lose its meaning if rewritten.
        tree.Write("docs/screens.md", "The stage list is UICopyPanel.\n\n| old | new |\n| UICopyPanel | UIStagePanel |\n");
        // Two real paths followed by near misses: a longer folder name, a file name and the bare
        // word.
        tree.Write("docs/layout.md", "The stages are in `Game/Copy/`, their table in Game/Copy/Content; not Game/CopyBranch, Game/Copy.cs or Copy.\n");
        tree.Write("tools/Zomu.Rename/README.md", "UICopyPanel is the example here.\n");
        // Restored once here because the later builds pass --no-restore.
        Run(tree.Root, "restore", "Fixture.sln");
        return tree;
    }

    /// <summary>
    /// Runs dotnet in the given folder and fails the test with the command's own output when the
    /// exit code is not zero.
    /// </summary>
    private static void Run(string folder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args.Concat(["-nologo", "-v", "q"])) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is read here. Reading one
        // to its end before the other could hang, as the child blocks once the unread pipe is
        // full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"dotnet {string.Join(' ', args)} failed: {output.Result}{errors}");
    }

    /// <summary>
    /// A table that does not parse fails the test before anything runs. With skipRefused left
    /// false, one refused row keeps the whole table from being applied.
    /// </summary>
    private static Task<RenameReport> Rename(TempTree tree, string table, bool skipRefused = false)
    {
        var rows = RenameTable.Parse(table, out var errors);
        Assert.Empty(errors);
        return SolutionRenamer.RunAsync(tree.PathOf("Fixture.sln"), rows, new RenameSettings { SkipRefused = skipRefused }, TextWriter.Null);
    }

    [Fact]
    public async Task A_type_moves_with_its_file_its_references_panel_cells_and_docs_follow_and_a_run_again_changes_nothing()
    {
        using var tree = Fixture();
        // The columns are old name, new name, the folder to look in, and whether the row is bound,
        // that is, whether data keeps the old spelling through an attribute.
        const string table = "UICopyPanel\tUIStagePanel\tGame\tno\n";

        var report = await Rename(tree, table);

        Assert.Empty(report.Refused);
        Assert.False(tree.Exists("Game/UICopyPanel.cs"));
        Assert.Contains("public class UIStagePanel", tree.Read("Game/UIStagePanel.cs"));
        var hub = tree.Read("Game/Hub.cs");
        Assert.Contains("public static UIStagePanel Open()", hub);
        Assert.Contains("// opens a UIStagePanel;", hub);
        Assert.Contains("\"UICopyPanel\".Length", hub);
        Assert.Equal("# id\tmember\tlogic class\tpanel class\tview path\tgate\n24\tCopy\t\tUIStagePanel\tUI_Copy/UI_Copy\tMap_PlotLine\n25\tUICopyPanel\t\t\t\t",
            tree.Read("src/Zomu.Client/ui/framework/PanelTable.tsv"));
        Assert.Equal("The stage list is UIStagePanel.\n\n| old | new |\n| UICopyPanel | UIStagePanel |\n", tree.Read("docs/screens.md"));
        Assert.Equal("UICopyPanel is the example here.\n", tree.Read("tools/Zomu.Rename/README.md"));
        // Sorted because the report's own order is not under test. In ordinal order capitals come
        // before small letters, so Game/ precedes docs/. The moved file appears once, as R,
        // although its text changed too.
        Assert.Equal(
            ["M Game/Hub.cs", "M docs/screens.md", "M src/Zomu.Client/ui/framework/PanelTable.tsv", "R Game/UICopyPanel.cs -> Game/UIStagePanel.cs"],
            report.ChangedFiles.Order(StringComparer.Ordinal));
        Run(tree.Root, "build", "Fixture.sln", "--no-restore");

        // Taken after the build, so the comparison covers the second run alone.
        var before = tree.Snapshot();
        var again = await Rename(tree, table);

        Assert.Equal(0, again.ExitCode);
        Assert.Equal(["UICopyPanel: already UIStagePanel"], again.AlreadyDone);
        Assert.Empty(again.ChangedFiles);
        Assert.Equal(before, tree.Snapshot());
    }

    [Fact]
    public async Task Names_that_data_binds_are_refused_with_the_binding_unless_an_attribute_keeps_it()
    {
        using var tree = Fixture();
        // Rows 4, 5 and 7 can be done; the other nine are each refused for a different binding or
        // conflict. Rows 8 and 9 are refused although marked yes, since no attribute can keep
        // those names.
        const string table = "LanguageCfg\tLanguageRow\tGame\tno\n" +
                             "UIStarLine\tUIRankStarLine\t\tno\n" +
                             "LoginCVo.acc\taccount\tGame\tno\n" +
                             "HeroCfg\tHeroRow\tGame\tno\n" +
                             "LoginCVo.pwd\tpassword\tGame\tno\n" +
                             "UICopyPanel\tUIStagePanel\tsrc\tno\n" +
                             "IStageCfg\tIStageRow\tGame\tno\n" +
                             "ShopReply.a\tcount\tGame\tyes\n" +
                             "LanguageCfg.key\ttextKey\tGame\tyes\n" +
                             "UICopyPanel.Shown\tShow\tGame\tno\n" +
                             "Elsewhere/\tStage/\tGame\tno\n" +
                             "FadeOut\tFadeAway\tGame\tno\n";
        var untouched = tree.Snapshot();

        var report = await Rename(tree, table);

        Assert.Equal(2, report.ExitCode);
        // The collection must match in number and order: the folder row 11 comes first, then the
        // others by table line, counted from 1.
        Assert.Collection(report.Refused,
            r => Assert.Contains("line 11 Game/Elsewhere/: no folder Game/Elsewhere/", r),
            r => Assert.Contains("line 1 LanguageCfg: a table row class, read by its file name content/config/LanguageCfg.txt", r),
            r => Assert.Contains("line 2 UIStarLine: a component that the layout content/ui/UI_Test/Star.json names", r),
            r => Assert.Contains("line 3 LoginCVo.acc: a field of the wire record LoginCVo", r),
            r => Assert.Contains("line 6 UICopyPanel: no type of that name under src/", r),
            r => Assert.Contains("line 8 ShopReply.a: a wire field declared beside others", r),
            r => Assert.Contains("line 9 LanguageCfg.key: a field of the table row LanguageCfg", r),
            r => Assert.Contains("line 10 UICopyPanel.Shown: UICopyPanel has a member Show already", r),
            r => Assert.Contains("line 12 FadeOut: a component that the layout content/fx/FX_Touch.json names", r));
        // One refusal is enough to hold back the three good rows as well.
        Assert.Empty(report.ChangedFiles);
        Assert.Equal(untouched, tree.Snapshot());

        var partial = await Rename(tree, table, skipRefused: true);

        Assert.Equal(["HeroCfg -> HeroRow", "LoginCVo.pwd -> password", "IStageCfg -> IStageRow"], partial.Renamed);
        // The three names are all declared in Binding.cs, which is named after none of them, so
        // the file is modified and not moved.
        Assert.Equal(["M Game/Binding.cs"], partial.ChangedFiles);
        var binding = tree.Read("Game/Binding.cs");
        Assert.Contains("public class HeroRow : ICfg", binding);
        Assert.Contains("[JsonPropertyName(\"pwd\")] public string password", binding);
        // LanguageCfg keeps its refused name, yet its base list follows the interface that was
        // renamed.
        Assert.Contains("public class LanguageCfg : IStageRow", binding);
        Assert.Contains("public string acc", binding);
        Assert.Contains("public class UIStarLine", binding);
    }

    [Fact]
    public async Task A_bound_row_gets_the_attribute_that_keeps_the_data_spelling_and_its_namespace_where_the_file_lacks_it()
    {
        using var tree = Fixture();
        // The same kinds of names as are refused with no pass here with yes, because the run
        // writes the old spelling into an attribute.
        const string table = "LanguageCfg\tLanguageRow\tGame\tyes\n" +
                             "UIStarLine\tUIRankStarLine\t\tyes\n" +
                             "LoginCVo.acc\taccount\tGame\tyes\n" +
                             "ShopReply.itemNum\tcount\tGame\tyes\n" +
                             "SavedProfile.nick\tnickname\tGame\tyes\n";

        var report = await Rename(tree, table);

        Assert.Empty(report.Refused);
        var binding = tree.Read("Game/Binding.cs");
        // An attribute gets its own line above the declaration, at the same indent; in the
        // one-line SavedProfile it goes inside the braces, before the field.
        Assert.Contains("[TableFile(\"LanguageCfg\")]\npublic class LanguageRow : IStageCfg", binding);
        Assert.Contains("[LayoutName(\"UIStarLine\")]\npublic class UIRankStarLine { }", binding);
        Assert.Contains("    [JsonPropertyName(\"acc\")]\n    public string account = \"\";", binding);
        Assert.Contains("public class SavedProfile { [JsonPropertyName(\"nick\")] public string nickname = \"\"; }", binding);
        // Compared whole, to show that the using is added at the top and that the doc comment and
        // the shared declaration stay as they were.
        Assert.Equal("""
            using System.Text.Json.Serialization;

            namespace Game;

            /// <summary>A reply of the shop.</summary>
            public sealed class ShopReply
            {
                [JsonPropertyName("itemNum")]
                public int count;
                public int a, b;
            }
            """, tree.Read("Game/net/ShopRecords.cs"));
        Run(tree.Root, "build", "Fixture.sln", "--no-restore");

        var again = await Rename(tree, table);

        // All five rows count as done, and no attribute is added a second time.
        Assert.Equal(5, again.AlreadyDone.Count);
        Assert.Empty(again.ChangedFiles);
    }

    [Fact]
    public async Task A_folder_moves_with_the_project_paths_and_the_docs_that_spell_it_and_a_run_again_changes_nothing()
    {
        using var tree = Fixture();
        // The closing slash marks a folder row; the path is taken under the third column, giving
        // Game/Copy to Game/Stage.
        const string table = "Copy/\tStage/\tGame\tno\n";

        var report = await Rename(tree, table);

        Assert.Empty(report.Refused);
        Assert.False(Directory.Exists(tree.PathOf("Game/Copy")));
        Assert.Equal("three\n", tree.Read("Game/Stage/Content/stages.txt"));
        Assert.Contains("public static class StageList", tree.Read("Game/Stage/StageList.cs"));
        Assert.Contains("""<EmbeddedResource Include="Stage/Content/stages.txt" LogicalName="Game.Content.stages.txt" Link="Stage/Content/stages.txt" />""",
            tree.Read("Game/Game.csproj"));
        // A letter after the path, as in CopyBranch, or a dot and a letter, as in Copy.cs, rules
        // out a match. The last Copy stays because the path from the project is a single word,
        // which is not searched for in docs.
        Assert.Equal("The stages are in `Game/Stage/`, their table in Game/Stage/Content; not Game/CopyBranch, Game/Copy.cs or Copy.\n",
            tree.Read("docs/layout.md"));
        Run(tree.Root, "build", "Fixture.sln", "--no-restore");

        var before = tree.Snapshot();
        var again = await Rename(tree, table);

        // With the old folder gone and the new one there, FolderMover.Problem returns an empty
        // string, which means already moved and not refused.
        Assert.Equal(["Game/Copy/: already Game/Stage/"], again.AlreadyDone);
        Assert.Equal(before, tree.Snapshot());
    }

    [Fact]
    public async Task A_member_row_follows_its_holder_renamed_by_an_earlier_row_of_the_same_run()
    {
        using var tree = Fixture();
        // The second row still names the holder UICopyPanel, which the first row has renamed by
        // then, so the member must be looked up through the earlier row.
        const string table = "UICopyPanel\tUIStagePanel\tGame\tno\nUICopyPanel.Shown\tVisible\tGame\tno\n";

        var report = await Rename(tree, table);

        Assert.Empty(report.Refused);
        Assert.Contains("public int Visible;", tree.Read("Game/UIStagePanel.cs"));
        Assert.Contains("new() { Visible = ", tree.Read("Game/Hub.cs"));

        var again = await Rename(tree, table);

        // Neither old name exists any more, yet both rows must be recognised as done.
        Assert.Equal(2, again.AlreadyDone.Count);
        Assert.Empty(again.ChangedFiles);
    }
}
