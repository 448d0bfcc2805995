using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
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
}
