/*
 * Follows one scene switch from Login to Main and checks the loading panel, its progress labels
 * and the order of the background music. Handlers on the message centre and the panel's logic
 * stand in for the views and record what happens, while RunUntil steps the frames and samples the
 * music. Those objects are shared by the process, so the handlers have to be taken off again at
 * the end, also when a check fails.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform.Audio;
using Zomu.Platform.Objects;

namespace Zomu.Integration.Tests.Startup;

[Collection("GameSocket")]
public sealed class SceneSwitchTests
{
    [Fact]
    public void A_switch_from_Login_to_Main_shows_the_loading_panel_and_its_progress_with_music_playing()
    {
        using var h = new StartupHarness();
        h.Launch();
        h.RunUntil(() => h.OnLoginScene, "the Login scene");
        LoadLevelMgr.instance.ResetForTests();
        var mixer = (HeadlessMixer)h.Host.Audio;
        var sound = SoundMgr.instance!;

        // what the panel manager does when the panels show: each view's music starts
        Handler<EPanelID> showLoadingView = id =>
        {
            if (id != EPanelID.LoadingScene) return;
            var view = new GameObject("UI_PanelMapLoading");
            EngineObject.DontDestroyOnLoad(view);
            view.AddComponent<BackGroundMusic>().bgmType = BGMType.loding;
            view.GetComponent<BackGroundMusic>()!.PlayMusic();
        };
        MessageCenter.AddMessage(EMessage.Open_View, showLoadingView);
        // The factory only sets the type of music; the track starts when the arrival callback
        // calls PlayMusic. The scene has to be registered before the switch asks for it.
        h.Host.Scenes.Register(SceneRule.Main, () => new GameObject("UI_MainCity").AddComponent<BackGroundMusic>().bgmType = BGMType.main);
        var shown = new List<(float value, string label)>();
        Action<UILoadingSceneLogic> onChange = l => shown.Add((l.value, l.label));
        UILoadingSceneLogic.instance.Changed += onChange;
        try
        {
            sound.PlayBgSound(SoundPath.BGM_Login, true);
            var arrived = false;
            var musicWhileLoading = new List<string>();
            LoadLevelMgr.instance.LoadLevelAsync(SceneRule.Main, () =>
            {
                GameObject.Find("UI_MainCity")!.GetComponent<BackGroundMusic>()!.PlayMusic();
                arrived = true;
            });
            Assert.True(UILoadingSceneLogic.instance.isShown);
            h.RunUntil(() =>
            {
                // Returns before sampling once Main has arrived, so the list holds only what
                // played during loading and not Main's own track.
                if (arrived) return true;
                if (sound.bgSound!.isPlaying) musicWhileLoading.Add(sound.bgSound.clip!.name);
                return false;
            }, "the Main scene");

            Assert.Equal(SceneRule.Main, h.Host.Scenes.activeScene.name);
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(shown);
            Assert.All(shown, s => Assert.StartsWith(Language.text("ui_map_loading"), s.label));
            Assert.Equal("Loading map ", Language.text("ui_map_loading"));
            // Some sample must exist for the next check to mean anything, as that one also passes
            // when nothing was recorded.
            Assert.Contains("bgm_open", musicWhileLoading);
            Assert.DoesNotContain(musicWhileLoading, m => m != "bgm_open");

            var played = mixer.Played.Select(p => (p.clip, p.loop, p.source)).ToList();
            // The exact list shows that each track was started once, looping, on the same source,
            // with no restart when the scene changed.
            Assert.Equal(new[] { ("bgs_theme", true, "BgSound"), ("bgm_open", true, "BgSound"), ("bgm_emu", true, "BgSound") }, played);
            Assert.True(sound.bgSound!.isPlaying);

            // The panel may outlive the arrival callback, so its closing is waited for separately.
            h.RunUntil(() => !UILoadingSceneLogic.instance.isShown, "the loading panel to close");
            Assert.False(UILoadingSceneLogic.instance.isShown);
            Assert.True(sound.bgSound.isPlaying);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Open_View, showLoadingView);
            UILoadingSceneLogic.instance.Changed -= onChange;
            LoadLevelMgr.instance.ResetForTests();
        }
    }
}
