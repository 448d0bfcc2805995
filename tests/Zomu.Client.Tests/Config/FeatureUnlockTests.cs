/*
 * Checks when a feature counts as open for the player's level and VIP level, which reason is given
 * when it is not, and which tip is shown. The Unlocks fixture loads texts and module rows, reloads
 * the helper and collects the dialog texts, then undoes its subscription and the player record
 * when disposed. A test creates it first, sets the player if it needs one, and then queries. Guild
 * modules have a table of their own and are tested with a plain scope.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public class FeatureUnlockTests
{
    private sealed class Unlocks : IDisposable
    {
        public readonly TableScope Scope = new();
        public readonly List<string> Tips = new();

        public Unlocks(params string[] moduleRows)
        {
            // Each text has a key, a Chinese form and an English form. English is chosen below, so
            // the expected tips are the English ones with {0} filled in.
            LanguageTests.LoadLanguages(Scope,
                LanguageTests.Text("ui_module_level", "{0}级开放", "Opens at level {0}"),
                LanguageTests.Text("ui_module_vipLevel", "VIP{0}开放", "Opens at VIP level {0}"),
                LanguageTests.Text("module_Bag", "背包", "Bag"));
            SettingData.setting.language = SettingInfo.LanguageId.english;
            Scope.Rows<ModuleOpenCfg>(moduleRows);
            // The helper has to reload after the rows are set, or it would answer from what it
            // held before.
            ModuleOpenCfgHelper.instance.ReloadConfig();
            UIDialog.Shown += OnShown;
        }

        private void OnShown(EPanelID id, PanelData data)
        {
            // Only lab dialogs that carry a string count as tips, so other panels do not disturb
            // the expected list.
            if (id == EPanelID.LabDialog && data.data is string text) Tips.Add(text);
        }

        public void Dispose()
        {
            // The event is static: a handler left on it would keep this fixture alive and go on
            // collecting in later tests.
            UIDialog.Shown -= OnShown;
            PlayerData.playerVo = null;
            Scope.Dispose();
        }
    }

    private static void Player(int level, int vip) => PlayerData.playerVo = new PlayerRecord { level = level, vipLevel = vip };

    /// <summary>
    /// Level is judged before VIP level: with both short, the level is the reason. Hiding matters
    /// only while the level is short: level 9 of 10 gives Close without a tip, but a hidden row at
    /// level 20 with VIP 2 of 3 still gives Low_VipLevel. Limits are inclusive, so level 10 with
    /// VIP 3 opens.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0, 9, 0, true, OpenFlag.Close, null)]
    [InlineData(0, 10, 0, 9, 0, true, OpenFlag.Low_Level, "Opens at level 10")]
    [InlineData(0, 10, 0, 9, 0, false, OpenFlag.Low_Level, null)]
    [InlineData(0, 10, 3, 20, 2, true, OpenFlag.Low_VipLevel, "Opens at VIP level 3")]
    [InlineData(0, 10, 3, 20, 2, false, OpenFlag.Low_VipLevel, null)]
    [InlineData(0, 10, 3, 5, 0, true, OpenFlag.Low_Level, "Opens at level 10")]
    [InlineData(1, 10, 3, 20, 2, true, OpenFlag.Low_VipLevel, "Opens at VIP level 3")]
    [InlineData(0, 10, 3, 10, 3, true, OpenFlag.Open, null)]
    [InlineData(1, 10, 0, 10, 0, true, OpenFlag.Open, null)]
    public void CheckGivesTheReasonAndItsTip(int hide, int minLevel, int minVip, int level, int vip, bool wantTips,
        OpenFlag expected, string? tip)
    {
        using var unlocks = new Unlocks($"17\tmodule_Bag\t{hide}\t{minLevel}\t999\t{minVip}");
        Player(level, vip);

        Assert.Equal(expected, ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Bag, wantTips));
        // Compares the whole list, so a second tip fails as well as a wrong or missing one.
        Assert.Equal(tip == null ? Array.Empty<string>() : new[] { tip }, unlocks.Tips);
    }

    [Fact]
    public void BeforeLoginThePlayerCountsAsLevelZero()
    {
        // No player is set, so the record must still be null here. The row asks for level 1, the
        // lowest limit that level 0 fails.
        using var unlocks = new Unlocks("17\tmodule_Bag\t0\t1\t999\t0");
        Assert.Equal(OpenFlag.Low_Level, ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Bag, false));
    }

    [Fact]
    public void FeatureWithoutARowIsOpenAndReportedOnce()
    {
        using var unlocks = new Unlocks("17\tmodule_Bag\t0\t1\t999\t0");
        Player(1, 0);

        // Asked twice on purpose: the answer stays Open both times, while the missing row is
        // logged once.
        Assert.Equal(OpenFlag.Open, ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Giant, true));
        Assert.Equal(OpenFlag.Open, ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Giant, true));
        Assert.Single(unlocks.Scope.Containing("ModuleOpenCfg表缺少功能Giant的行"));
        Assert.Empty(unlocks.Tips);
    }

    [Fact]
    public void RowsAreKeyedByMemberNameAndTranslateTheirName()
    {
        // Id 17 is the member Bag and is keyed by that name. Id 200 has no member, so its key is
        // the number as text.
        using var unlocks = new Unlocks("17\tmodule_Bag\t1\t10\t999\t0", "200\tmodule_x\t0\t3\t999\t0");
        var bag = ModuleOpenCfgHelper.instance.GetCfg("Bag");

        Assert.NotNull(bag);
        Assert.Equal("Bag", bag.Name);
        Assert.True(bag.IsHide);
        Assert.Equal(3, ModuleOpenCfgHelper.instance.GetCfg("200")?.minLevel);
    }

    [Fact]
    public void LevelSearchGivesTheFirstRowInFileOrder()
    {
        using var unlocks = new Unlocks(
            "25\tmodule_Arena\t0\t15\t999\t0",
            "17\tmodule_Bag\t0\t10\t999\t0",
            "29\tmodule_Friend\t0\t10\t999\t0");

        Assert.Equal(ModuleType.Bag, ModuleOpenCfgHelper.instance.GetCfgByLevel(10)?.module);
        // The search wants the exact level: 11 gives null although rows for 10 and 15 exist.
        Assert.Null(ModuleOpenCfgHelper.instance.GetCfgByLevel(11));
    }

    [Fact]
    public void GuildModulesOpenAtTheirGuildLevel()
    {
        using var scope = new TableScope();
        // The first cell is the module and the second its guild level. Smelt has no row, so it
        // gives 0 and one log message.
        scope.Rows<GuildModuleOpenCfg>("1\t3", "3\t1");
        GuildModuleOpenCfgHelper.instance.ReloadConfig();

        Assert.Equal(3, GuildModuleOpenCfgHelper.instance.GetModuleOpenLevel(GuildModule.Boss));
        Assert.Equal(1, GuildModuleOpenCfgHelper.instance.GetModuleOpenLevel(GuildModule.WorldTree));
        Assert.Equal(0, GuildModuleOpenCfgHelper.instance.GetModuleOpenLevel(GuildModule.Smelt));
        Assert.Single(scope.Containing("GuildModuleOpenCfg表缺少Smelt的行"));
    }
}
