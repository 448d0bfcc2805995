/*
 * Runs the dialog and list sample scenes on a headless host and checks the panels and cells that
 * stand after a set number of frames. Both tests go through one helper that builds the host,
 * registers the scenes, loads one and hands back the static UI manager, which is why they take
 * turns in the ClientProcess collection.
 */
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

[Collection("ClientProcess")]
public class KitSampleSceneTests
{
    /// <summary>
    /// The clock steps a sixtieth of a second per frame, so frame counts are times: 30 frames are
    /// half a second and 120 are two.
    /// </summary>
    private static UIManager Run(string scene, int frames)
    {
        var host = new EngineHost(new HeadlessClock(1.0 / 60.0)) { ScreenWidth = 1280, ScreenHeight = 720 };
        Program.RegisterScenes(host);
        Assert.True(host.Scenes.LoadScene(scene));
        host.Run(frames);
        return UIManager.Instance!;
    }

    [Fact]
    public void The_dialog_scene_shows_the_two_button_dialog_over_the_sample_panel()
    {
        var manager = Run(KitSampleScene.DialogName, 30);
        var dialog = Assert.IsType<UIDialogPanel>(manager.GetPanel(EPanelID.Dialog));
        Assert.True(manager.IsOnShowing(EPanelID.Dialog));
        // A greater depth than the base panel's puts the dialog in front of it.
        Assert.True(dialog.MinDepth > manager.GetPanel(KitSampleScene.BaseId)!.MinDepth);
        Assert.True(dialog.Buttons[1]!.activeSelf);
        Assert.Equal("9", dialog.counter!.text);
    }

    [Fact]
    public void The_list_scene_scrolls_with_a_bounded_number_of_cells_under_the_spinner_and_a_toast()
    {
        var manager = Run(KitSampleScene.ListName, 120);
        Assert.True(manager.IsOnShowing(EPanelID.Waiting));
        Assert.True(manager.IsOnShowing(EPanelID.LabDialog));
        var list = Zomu.Platform.Objects.GameObject.Find("List")!;
        // 120 frames of 6 units: the list is well past its first screen, yet holds one view of cells plus margins
        Assert.InRange(list.transform.Find("Grid")!.childCount, 6, 8);
        var grid = list.transform.Find("Grid")!;
        // Names of active cells only, so a hidden cell that still carries an old name cannot
        // satisfy the check.
        var live = Enumerable.Range(0, grid.childCount).Select(grid.GetChild).Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name);
        Assert.Contains("10", live);
    }
}
