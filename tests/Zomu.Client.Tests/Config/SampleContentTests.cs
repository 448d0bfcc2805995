/*
 * Checks the sample content itself: that its tables load without skipped rows and that the keys
 * they name exist in the language table. PackAll fills a TableScope with the sample tables,
 * reloads the helpers used here and sets the world rules; each test then looks at the helpers and
 * at the log the scope collected. The last test leaves the content aside and checks the packer on
 * text of its own.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class SampleContentTests
{
    /// <summary>
    /// The scope is handed back open and the caller disposes it with using. The tables must be in
    /// the scope before the first reload, as the helpers read their rows from it.
    /// </summary>
    private static TableScope PackAll()
    {
        var scope = new TableScope();
        scope.SampleTables();
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        ModuleOpenCfgHelper.instance.ReloadConfig();
        GuildModuleOpenCfgHelper.instance.ReloadConfig();
        ServerAreaTypeCfgHelper.instance.ReloadConfig();
        ChannelCfgHelper.instance.ReloadConfig();
        TipsCfgHelper.instance.ReloadConfig();
        WorldInitialize.instance.Initialize();
        return scope;
    }

    [Fact]
    public void EverySampleTableLoadsWithoutABadRow()
    {
        using var scope = PackAll();
        // Bad rows are reported in the log and do not throw, so the test has to search for the
        // messages of a parse error and of a truncated table.
        Assert.Empty(scope.Containing("表解析错误"));
        Assert.Empty(scope.Containing("截断"));
        Assert.Equal(3, LanguageTypeCfgHelper.instance.CfgCount);
        Assert.True(ModuleOpenCfgHelper.instance.CfgCount > 0);
        Assert.Equal(5, GuildModuleOpenCfgHelper.instance.CfgCount);
    }

    [Fact]
    public void EveryTableOfTheContentLoadsThroughItsLookupWithNoRowSkipped()
    {
        using var scope = PackAll();
        var tables = CfgContentRules.AllTables();
        foreach (var file in Directory.GetFiles(ContentFiles.ConfigFolder, "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // The world rule resource is not a table of rows and has no entry to reload here;
            // WorldInitialize reads it in PackAll.
            if (name == WorldInitialize.ResourceName) continue;
            // The count follows the packer, which drops the header and blank lines, so it can be
            // compared with the number of rows Reload reports.
            var rows = File.ReadAllLines(file).Skip(1).Count(l => l.Length > 0);
            Assert.True(rows > 0, name);
            Assert.Equal(rows, tables[name].Reload());
        }
        Assert.Empty(scope.Containing("表解析错误"));
        Assert.Empty(scope.Containing("Load Failed"));
    }

    [Fact]
    public void EveryTextHasEnglishAndEveryFeatureNameIsAKey()
    {
        using var scope = PackAll();
        SettingData.setting.language = SettingInfo.LanguageId.english;

        Assert.All(LanguageCfgHelper.instance.GetAllCfg(), row => Assert.NotEqual(string.Empty, row.english));
        // LanguageName has to be the name of a column in the language table; one row is enough to
        // check, since the rows share their columns.
        Assert.All(LanguageTypeCfgHelper.instance.GetAllCfg(),
            language => Assert.NotNull(LanguageCfgHelper.instance.GetFirst()!.Column(language.LanguageName)));
        Assert.All(ModuleOpenCfgHelper.instance.GetAllCfg(), row => Assert.True(LanguageCfgHelper.instance.Contains(row.name)));
        // The number is put into the English text of the key, so this also shows that the language
        // chosen above is in use.
        Assert.Equal("Opens at level 15", Language.text("ui_module_level", 15));
    }

    [Fact]
    public void TheLoginTablesNameKeysOfTheLanguageTable()
    {
        using var scope = PackAll();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        Assert.Empty(scope.Containing("表解析错误"));
        Assert.True(ServerAreaTypeCfgHelper.instance.CfgCount > 0);
        Assert.All(ServerAreaTypeCfgHelper.instance.GetAllCfg(), row => Assert.True(LanguageCfgHelper.instance.Contains(row.name_), row.name_));
        Assert.All(TipsCfgHelper.instance.GetAllCfg(), row => Assert.True(LanguageCfgHelper.instance.Contains(row.tips), row.tips));
        // The lower-case tips is a key of the language table, while GetRandom gives the shown
        // text, so the draw is compared with Tips.
        Assert.Contains(TipsCfgHelper.instance.GetRandom(), TipsCfgHelper.instance.GetAllCfg().Select(row => row.Tips));
        // The channel that default settings name must have a row, or a client with untouched
        // settings would find no channel.
        Assert.NotNull(ChannelCfgHelper.instance.GetCfg(new Zomu.Client.Core.Net.EngineSettings().channelId));
        // every zone text is a signed whole number of hours, as the device offset is written
        Assert.All(ServerAreaTypeCfgHelper.instance.GetAllCfg().SelectMany(row => row.timeZone.Split('_')),
            zone => Assert.Matches(@"^[+-]\d+$", zone));
    }

    [Fact]
    public void PackerDropsTheHeaderAndBlankLinesAndKeepsCellsAsWritten()
    {
        using var scope = new TableScope();
        // Blanks around "a" belong to the cell and must survive, and the tab after 2 makes an
        // empty text cell, so that line is a row and not a blank one.
        scope.Bytes<PairCfg>(CfgTablePacker.Pack("id\ttext\r\n1\t a \r\n\r\n2\t\n"));
        PairCfgHelper.instance.ReloadConfig();

        Assert.Equal(new[] { " a ", "" }, PairCfgHelper.instance.GetAllCfg().Select(r => r.text));
        // World rules take a single row of values below the header, so a second one is refused.
        Assert.Throws<FormatException>(() => CfgTablePacker.PackWorldRule("header\nrow1\nrow2"));
    }
}
