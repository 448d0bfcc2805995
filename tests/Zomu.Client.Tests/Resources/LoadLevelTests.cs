/*
 * Exercises LoadLevelMgr's scene switch: the loading panel, the progress messages, a request made
 * while another is running, and the forced logout that leads to a switch of its own. xUnit builds
 * a new instance for each test, so the constructor and Dispose bracket a test and put the shared
 * singletons and static flags back. A test starts a switch, then moves the scene forward by hand
 * through Tick and RunFor, which lets it look at the states in between. Progress comes in through
 * MessageCenter and gathers in _progress.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Resources;

/// <summary>
/// Classes in one xUnit collection do not run in parallel; these tests change singletons and static
/// flags that another class could be using at the same time.
/// </summary>
[Collection("EngineLog")]
public sealed class LoadLevelTests : IDisposable
{
    private readonly ResourceFixture _res = new();
    private readonly SceneHost _scene = new();
    private readonly List<(float value, string text)> _progress = new();
    /// <summary>
    /// Held in a field so that Dispose can remove the same delegate the constructor added; a second
    /// lambda with the same body would not be equal to it.
    /// </summary>
    private readonly Handler<float, string> _onProgress;

    public LoadLevelTests()
    {
        _onProgress = (v, t) => _progress.Add((v, t));
        MessageCenter.AddMessage(EMessage.Loading_Map_Set_Value, _onProgress);
        UILogicManager.Instance.InitManager();
        UILogicManager.Instance.ResetForTests();
        UIGetItemMgr.MainShow = false;
        UILoginMgr.logoutState = false;
        _scene.Host.Scenes.Register(SceneRule.Main, () => _ = new GameObject("MainCity"));
        _scene.Host.Scenes.Register(SceneRule.Login, () => _ = new GameObject("LoginScreen"));
        _scene.Host.Scenes.Register(SceneRule.Battle, () => _ = new GameObject("BattleMap"));
        // Gives the first test a config to load, so that the bundle cache has an entry which the
        // switch can then be seen to drop.
        _res.Bundle("prefabs/config.ab", "languagecfg.bytes", "x");
        _res.LoadManifest();
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Loading_Map_Set_Value, _onProgress);
        UILogicManager.Instance.ResetForTests();
        UILoginMgr.logoutState = false;
        _scene.Dispose();
        _res.Dispose();
    }

    private bool LoadingShown => UILoadingSceneLogic.instance.isShown;

    private string Active => _scene.Host.Scenes.activeScene.name;

    [Fact]
    public void A_switch_to_Main_clears_the_screen_reports_progress_and_hides_the_panel_two_seconds_after_the_load()
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Dialog);
        Assert.NotNull(AssetMgr.LoadConfig("LanguageCfg"));
        Assert.NotEmpty(AssetBundleLoad.instance.CacheAb);
        var calls = 0;
        var sceneAtCallback = "";

        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Main, () =>
        {
            calls++;
            sceneAtCallback = Active;
        });

        // No tick has run yet, so these four effects belong to the LoadLevelAsync call itself and
        // not to a later frame.
        Assert.True(UIGetItemMgr.MainShow);
        Assert.Empty(AssetBundleLoad.instance.CacheAb);
        Assert.True(UILoadingSceneLogic.instance.isShown);
        Assert.True(LoadLevelMgr.instance.isLoading);

        _scene.Tick(10);
        Assert.Equal(1, calls);
        Assert.Equal(SceneRule.Main, sceneAtCallback);
        Assert.False(LoadLevelMgr.instance.isLoading);
        Assert.NotEmpty(_progress);
        Assert.All(_progress, p => Assert.InRange(p.value, 0f, 0.9f));
        // Sorting changes nothing only if the reported values never go down, so the loading bar
        // cannot jump back.
        Assert.Equal(_progress.Select(p => p.value).Order(), _progress.Select(p => p.value));
        Assert.All(_progress, p => Assert.Equal(LoadLevelMgr.ProgressText(p.value), p.text));
        // the scene-loading panel's logic saw the last value
        Assert.Equal(_progress[^1].value, UILoadingSceneLogic.instance.value);

        Assert.True(LoadingShown);
        // The two waits bracket the two-second delay: the panel is still up after 1.8 seconds and
        // gone after 1.8 + 0.4 = 2.2.
        _scene.RunFor(1.8);
        Assert.True(LoadingShown);
        _scene.RunFor(0.4);
        Assert.False(LoadingShown);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_request_during_a_switch_is_dropped_and_its_callback_never_runs()
    {
        var first = 0;
        var second = 0;
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Battle, () => first++);
        // The first call set this flag; clearing it shows that the dropped second request still
        // sets it before being turned away.
        UIGetItemMgr.MainShow = false;
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Main, () => second++);
        Assert.True(UIGetItemMgr.MainShow);

        _scene.Tick(30);
        Assert.Equal(1, first);
        Assert.Equal(0, second);
        Assert.Equal(SceneRule.Battle, Active);
    }

    [Fact]
    public void A_switch_without_a_callback_still_hides_the_panel()
    {
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Battle, null);
        _scene.Tick(10);
        Assert.Equal(SceneRule.Battle, Active);
        _scene.RunFor(2.1);
        Assert.False(LoadingShown);
    }

    /// <summary>
    /// The percentage is cut off and not rounded: 0.905 gives 90% and 0.999 gives 99%, so 100% does
    /// not appear before the load is complete.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.905f, "90%")]
    [InlineData(0.999f, "99%")]
    public void Progress_reads_as_the_loading_text_and_a_whole_percentage(float progress, string tail)
    {
        Assert.Equal(Zomu.Client.Config.Language.text("ui_map_loading") + tail, LoadLevelMgr.ProgressText(progress));
    }

    [Fact]
    public void A_forced_logout_asked_for_during_a_switch_is_carried_out_after_it()
    {
        var arrived = 0;
        LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Main, () => arrived++);
        UILoginMgr.CompelLogout();
        Assert.False(UILoginMgr.logoutState);

        // Ticks one at a time and stops as soon as the callback has run, because the checks below
        // describe the moment between the two switches. By then Main is active, and isLoading is
        // true again because the switch to Login has already begun.
        for (var i = 0; i < 10 && arrived == 0; i++) _scene.Tick();
        Assert.Equal(1, arrived);
        Assert.Equal(SceneRule.Main, Active);
        Assert.True(UILoginMgr.logoutState);
        Assert.True(LoadLevelMgr.instance.isLoading);
        _scene.Tick(10);
        Assert.Equal(SceneRule.Login, Active);
        Assert.False(LoadLevelMgr.instance.isLoading);
    }

    [Fact]
    public void A_forced_logout_while_idle_switches_to_Login_behind_the_panel()
    {
        UILoginMgr.CompelLogout();
        Assert.True(UILoginMgr.logoutState);
        Assert.True(LoadingShown);
        _scene.Tick(10);
        Assert.Equal(SceneRule.Login, Active);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_logout_leaves_a_loaded_battle_through_its_exit_before_the_switch(bool inBattle)
    {
        var exits = new List<bool>();
        // Records isLoading at the moment the exit message arrives. The expected [false] therefore
        // proves two things at once: the message came once, and it came before the switch started.
        Handler onExit = () => exits.Add(LoadLevelMgr.instance.isLoading);
        MessageCenter.AddMessage(EMessage.Battle_Exit, onExit);
        BattleDataMgr.IsBattleScene = inBattle;
        try
        {
            UILoginMgr.CompelLogout();
            Assert.Equal(inBattle ? [false] : [], exits);
            _scene.Tick(10);
            Assert.Equal(SceneRule.Login, Active);
        }
        finally
        {
            // The flag is static and neither the constructor nor Dispose resets it, so it has to
            // be cleared here even when an assertion fails.
            BattleDataMgr.IsBattleScene = false;
            MessageCenter.RemoveMessage(EMessage.Battle_Exit, onExit);
        }
    }
}
