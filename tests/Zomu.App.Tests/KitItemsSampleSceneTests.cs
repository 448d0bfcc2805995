/*
 * Runs the item kit and badge sample scenes headless and checks what their cells, labels, popups
 * and badge marks show. Each test starts one scene, takes its root object and clicks buttons by
 * calling their listeners. Panels are given frames to open before they are read, while label and
 * badge changes are checked straight after the click. The panels come from the static UI manager,
 * so the tests take turns in the ClientProcess collection.
 */
using Zomu.Client;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App.Tests;

/// <summary>The item kit and badge samples on the content the build wrote, installed into a data folder of their own.</summary>
[Collection("ClientProcess")]
public sealed class KitItemsSampleSceneTests : IDisposable
{
    private readonly SampleSceneRun _run = new("kit-items");

    public void Dispose() => _run.Dispose();

    private EngineHost Host => _run.Host!;

    /// <summary>
    /// Starts the scene and returns its root object, throwing with the root's name when the scene
    /// did not build it.
    /// </summary>
    private GameObject Run(string scene, string root)
    {
        _run.Start(scene);
        return GameObject.Find(root) ?? throw new InvalidOperationException(root + " was not built");
    }

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    [Fact]
    public void The_item_scene_shows_its_cells_the_bitmap_number_and_the_counter_and_opens_details_and_gains()
    {
        var root = Run(KitItemsSampleScene.Name, KitItemsSampleScene.RootName);
        var cells = root.transform.Find("Cells")!;
        Assert.Equal("12", cells.Find("Item_Sources/ItemNum")!.gameObject.GetComponent<UILabel>()!.text);
        // The label's text is compared raw, so the colour tags around the three stars are part of
        // the expected value.
        Assert.Equal("[FFD700]★★★[-]", cells.Find("Item_Card/ItemNum")!.gameObject.GetComponent<UILabel>()!.text);
        Assert.NotNull(cells.Find("Item_Sources/Texture")!.gameObject.GetComponent<UITexture>()!.mainTexture);
        var font = root.transform.Find("Bitmap")!.gameObject.GetComponent<BitmapFont>()!;
        // The expected width comes to 88, four times 22.
        Assert.Equal(4 * (20 + 2), font.width);
        Assert.NotNull(UIAtlas.Find("Digits"));

        Click(cells.Find("Item_Left")!.gameObject);
        Host.Run(2);
        var details = Assert.IsType<UIBagItemDetailsPanel>(UIManager.Instance!.GetPanel(EPanelID.ItemDetails));
        Assert.True(details.IsShown);
        // the left-edge cell's popup opens to its right, inside the screen
        Assert.True(details.transform.localPosition.X + details.DILocalX - details.width > -640);

        UIManager.Instance.ClosePanel(EPanelID.ItemDetails);
        Click(root.transform.Find("GainsBtn")!.gameObject);
        // The gains are read only after 90 frames, and a count of either 9 or 10 is accepted.
        Host.Run(90);
        var gains = Assert.IsType<UIGetItemPanel>(UIManager.Instance.GetPanel(EPanelID.Common_GetItem));
        Assert.True(gains.IsShown);
        Assert.InRange(gains.ShowItem.Count, 9, 10);
    }

    [Fact]
    public void The_language_button_switches_every_language_label()
    {
        var root = Run(KitItemsSampleScene.Name, KitItemsSampleScene.RootName);
        var title = root.transform.Find("Title")!.gameObject.GetComponent<UILabel>()!;
        Assert.Equal("Item cells", title.text);
        Click(root.transform.Find("LanguageBtn")!.gameObject);
        // No frame is run after the click, so the labels must change within the click itself.
        Assert.Equal("物品格子", title.text);
        Assert.Equal("切换语言", root.transform.Find("LanguageBtn/Label")!.gameObject.GetComponent<UILabel>()!.text);
    }

    [Fact]
    public void The_badge_scene_lights_each_button_from_its_sample_data_and_clears_them()
    {
        var root = Run(KitBadgesSampleScene.Name, KitBadgesSampleScene.RootName);
        string[] buttons = ["BagBtn", "FunctionBtn", "WelfareBtn", "GuildBtn"];
        // Looks the mark up afresh on each call, so it reports the state at that moment.
        bool Lit(string name) => root.transform.Find(name + "/Mark")!.gameObject.activeSelf;
        Assert.All(buttons, b => Assert.False(Lit(b)));
        Click(root.transform.Find("BagBtn")!.gameObject);
        Assert.True(Lit("BagBtn"));
        // One click on the bag button lights two marks, its own and the function button's; the
        // welfare and guild clicks then complete the four.
        Assert.True(Lit("FunctionBtn"));
        Click(root.transform.Find("WelfareBtn")!.gameObject);
        Click(root.transform.Find("GuildBtn")!.gameObject);
        Assert.All(buttons, b => Assert.True(Lit(b)));
        // Lets the lit badges stand for 40 frames, then expects the clear click to put them all
        // out at once.
        Host.Run(40);
        Click(root.transform.Find("ClearBtn")!.gameObject);
        Assert.All(buttons, b => Assert.False(Lit(b)));
    }
}
