using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Panels;

/// <summary>The start-up loading screen's bar and caption, on its built-in view.</summary>
[Collection("EngineLog")]
public sealed class LoadingPanelTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void The_bar_is_clamped_and_the_caption_is_yellow(float fraction, float shown)
    {
        PanelFixture.Open(EPanelID.Loading);
        var panel = Assert.IsType<UiLoadingPanel>(_ui.Manager.GetPanel(EPanelID.Loading));
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, fraction, "unpacking");
        Assert.Equal(shown, panel.ProgressBar!.value, 3);
        Assert.Equal("[ffff00]unpacking", panel.LabelProgress!.text);
        // without a configured picture that loads, the view keeps its own background
        Assert.False(panel.BG!.gameObject.activeSelf);
    }

    [Fact]
    public void Progress_while_the_panel_is_hidden_changes_nothing()
    {
        PanelFixture.Open(EPanelID.Loading);
        var panel = Assert.IsType<UiLoadingPanel>(_ui.Manager.GetPanel(EPanelID.Loading));
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, 0.3f, "checking");
        PanelFixture.HideView(EPanelID.Loading);
        MessageCenter.PostMessage(EMessage.Loading_Set_Value, 0.9f, "later");
        Assert.Equal(0.3f, panel.ProgressBar!.value, 3);
        Assert.Equal("[ffff00]checking", panel.LabelProgress!.text);
    }
    [Theory]
    [InlineData(EPanelID.Loading)]
    [InlineData(EPanelID.LoadingScene)]
    public void A_click_during_a_loading_screen_reaches_nothing_below_it(EPanelID loading)
    {
        // a button of the screen below, a full-screen one, so any point of the loading screen lies over it
        var below = new GameObject("Below");
        below.transform.SetParent(_ui.Manager.GetTargetRoot(UIPanelType.First), false);
        below.AddComponent<UIPanel>().depth = 300;
        var button = new GameObject("Button");
        button.transform.SetParent(below.transform, false);
        button.AddComponent<UIWidget>().SetDimensions(1280, 720);
        button.AddComponent<BoxCollider>();
        var clicks = 0;
        UIEventListener.Get(button).onClick = _ => clicks++;

        PanelFixture.Open(loading);
        _ui.Host.Tick();
        _ui.Click(0, 0);
        _ui.Click(-500, 300);
        Assert.Equal(0, clicks);

        // the same click reaches the button once the loading screen has gone
        PanelFixture.HideView(loading);
        _ui.Host.Tick();
        _ui.Click(0, 0);
        Assert.Equal(1, clicks);
    }
}
