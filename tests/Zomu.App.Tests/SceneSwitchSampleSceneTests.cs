using Zomu.Client.Config;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

[Collection("ClientProcess")]
public class SceneSwitchSampleSceneTests
{
    [Fact]
    public void The_switch_shows_the_scene_loading_panel_with_rising_progress_then_arrives()
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        // as the app does: the client's built-in views (the scene-loading panel's among them) and scenes first
        Zomu.Client.ClientBoot.Register(host, new Zomu.Client.Core.Net.EngineSettings());
        Program.RegisterScenes(host);
        Assert.True(host.Scenes.LoadScene(SceneSwitchSampleScene.Name));

        host.Run(SceneSwitchSampleScene.SwitchFrame + 60);
        Assert.True(LoadLevelMgr.instance.isLoading);
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.LoadingScene));
        var early = UILoadingSceneLogic.instance.value;
        Assert.InRange(early, 0.01f, 0.9f);
        // its texts come from the tables the app ships: a loading tip and the progress text, not their keys
        var panel = Assert.IsType<UiLoadingScenePanel>(UIManager.Instance.GetPanel(EPanelID.LoadingScene));
        Assert.Contains(panel.labelTip!.text, TipsCfgHelper.instance.GetAllCfg().Select(t => Language.text(t.tips)));
        Assert.StartsWith(Language.text("ui_map_loading"), UILoadingSceneLogic.instance.label);
        Assert.NotEqual("ui_map_loading", Language.text("ui_map_loading"));

        host.Run(60);
        Assert.True(UILoadingSceneLogic.instance.value > early);

        host.Run(SceneSwitchSampleScene.LoadFrames);
        Assert.False(LoadLevelMgr.instance.isLoading);
        Assert.Equal(DemoScene.Name, host.Scenes.activeScene.name);
    }
}
