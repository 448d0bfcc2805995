/*
 * Runs the panel sample scene in its plain and its clicking form and checks which panels show,
 * that both have masks, and that the popup lies above the base panel.
 */
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

// the panel manager and the logic registry are one per process, so client runs take turns
[Collection("ClientProcess")]
public class PanelSampleSceneTests
{
    /// <summary>
    /// The two rows differ only in the scene: in the plain one the popup stays open, in the other
    /// the scene's own mask click has closed it.
    /// </summary>
    [Theory]
    [InlineData(PanelSampleScene.Name, true)]
    [InlineData(PanelSampleScene.ClickName, false)]
    public void The_two_sample_panels_open_with_masks_and_the_scripted_mask_click_closes_the_top_one(string scene, bool popupShown)
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        Program.RegisterScenes(host);
        Assert.True(host.Scenes.LoadScene(scene));
        // Runs five frames past the scripted click, so its effect has time to show.
        host.Run(PanelSampleScene.ClickFrame + 5);

        var manager = UIManager.Instance!;
        var basePanel = manager.GetPanel(PanelSampleScene.BaseId)!;
        // The manager must still return the popup after it was closed, because its mask and depth
        // are read below in both cases.
        var popup = manager.GetPanel(PanelSampleScene.PopupId)!;
        Assert.True(manager.IsOnShowing(PanelSampleScene.BaseId), "base shown");
        Assert.Equal(popupShown, manager.IsOnShowing(PanelSampleScene.PopupId));
        Assert.True(basePanel.HasMask, "base mask");
        Assert.True(popup.HasMask, "popup mask");
        Assert.True(popup.MinDepth > basePanel.MinDepth, $"depths {popup.MinDepth} {basePanel.MinDepth}");
    }
}
