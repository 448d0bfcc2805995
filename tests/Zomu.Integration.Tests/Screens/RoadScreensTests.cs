/*
 * Follows a sign-in on a RoadHarness along its two branches: an account without a role meets the
 * role creation screen, and one with a seeded role goes through the loading screen to the main
 * city. Each test builds its own harness, goes to the login scene, connects, and then alternates
 * between waiting with RunUntil and checking widgets, tables and sent frames. Panels are found
 * through the static UIManager, which may not hold a panel yet, so the waits treat a missing panel
 * as one not shown.
 */
using System.Text.Json;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The game-server road's screens: role creation, the scene loading screen and the main city, through their views.</summary>
[Collection("GameSocket")]
public sealed class RoadScreensTests
{
    /// <summary>
    /// No player is seeded for this name, which is what brings up role creation. The choices made
    /// on the screen are then followed into the request, the new player and the analytics file.
    /// </summary>
    [Fact]
    public void A_new_account_picks_icon_series_and_name_on_the_role_creation_screen_and_sends_them()
    {
        using var h = new RoadHarness();
        h.ToLoginScene();
        h.Connect("erin");
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.CreateRole)?.IsShown == true, "the role creation screen");
        var panel = Panel<UICreateRolePanel>(EPanelID.CreateRole);
        Assert.Equal(UIPanelType.First, panel.panelType);

        // one cell per head icon in file order, the first selected; a series and a name drawn
        var icons = HeadIconCfgHelper.instance.GetAllCfg();
        Assert.Equal(icons.Count, panel.itemList.Count);
        // The order matters as well as the content, because the cells are picked by index below
        // and compared with the same index of the table.
        Assert.Equal(icons, panel.itemList.Select(i => i.curCfg));
        Assert.Same(panel.itemList[0], panel.onSelect);
        Assert.Single(panel.itemList, i => i.IsSelect);
        // every cell shows its own icon, from the installed content
        var pictures = panel.itemList.Select(i => Assert.IsType<Texture2D>(i.PlayerIcon?.mainTexture)).Select(t => Convert.ToHexString(t.rgba)).ToList();
        // The pixels are compared, not the names, so two cells falling back to one common picture
        // would be caught.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.Equal(PlayCfgHelper.instance.CfgCount, panel.SelectBtn.Count);
        Assert.InRange(panel.scriptId, 1, PlayCfgHelper.instance.CfgCount);
        var parts = RandomNameCfgHelper.instance.GetByLanguage();
        Assert.NotEmpty(parts);
        // A name joins the first part of one row with the second part of any row, so n rows give
        // up to n times n names. The draw is random, so membership is all that can be checked.
        var names = parts.SelectMany(a => parts.Select(b => a.firstName + b.secondName)).ToHashSet();
        Assert.Contains(panel.NameInput!.value, names);

        Click(h.Client, Child(panel, "Anchor_Center/Down/RandomBtn"));
        // A second draw may repeat the first name, so a change is not demanded.
        Assert.Contains(panel.NameInput.value, names);

        // the second icon and the second series
        Click(h.Client, panel.itemList[1].go);
        Assert.Same(panel.itemList[1], panel.onSelect);
        Assert.False(panel.itemList[0].IsSelect);
        Click(h.Client, Child(panel, "SelectSeries/SelectBtn_2"));
        // The button's number is the key of the table row, and the row's id is what the panel
        // keeps and later sends.
        Assert.Equal(PlayCfgHelper.instance.GetCfg(2)!.id, panel.scriptId);

        // blanks alone are refused before anything is sent
        panel.NameInput.value = "     ";
        Click(h.Client, Child(panel, "Anchor_Center/Down/ConfirmBtn"));
        h.Client.RunFrames(10);
        // Module 2, command 1 is the role creation request. Ten frames have passed, so a request
        // sent by the touch would have been recorded.
        Assert.Empty(h.FramesOf(2, 1));
        // the refusal is a dialog over the screen, closed before the next try
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.Dialog));
        UIDialog.Hide();
        h.Client.RunFrames(10);
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.Dialog));

        // The blanks around the name are there to be trimmed: the request must carry Erin with
        // nothing before or after it.
        panel.NameInput.value = "  Erin ";
        Click(h.Client, Child(panel, "Anchor_Center/Down/ConfirmBtn"));
        h.RunUntil(() => h.FramesOf(2, 1).Length == 1, "the role creation request");
        using var create = JsonDocument.Parse(h.FramesOf(2, 1)[0].body);
        Assert.Equal("Erin", create.RootElement.GetProperty("name").GetString());
        Assert.Equal(icons[1].icon, create.RootElement.GetProperty("icon").GetString());
        Assert.Equal(PlayCfgHelper.instance.GetCfg(2)!.id, create.RootElement.GetProperty("scriptId").GetInt32());
        // The player data is filled from the server's side, so it is waited for after the request
        // has been seen.
        h.RunUntil(() => PlayerData.playerVo != null, "the new player");
        Assert.Equal("Erin", PlayerData.playerVo!.name);
        // The mission must be logged at both ends, begin and completed, under the same name.
        var analytics = File.ReadAllText(Path.Combine(h.Client.DataFolder, GameAnalytics.FileName));
        Assert.Contains("\"state\":\"begin\",\"mission\":\"" + UICreateRoleLogic.Mission + "\"", analytics);
        Assert.Contains("\"state\":\"completed\",\"mission\":\"" + UICreateRoleLogic.Mission + "\"", analytics);
    }

    [Fact]
    public void An_existing_account_loads_behind_the_scene_loading_screen_and_lands_on_the_main_city()
    {
        using var h = new RoadHarness();
        // The role is seeded before connecting. Without it this sign-in would end at role
        // creation, as in the test above.
        h.World.SeedPlayer("alice", "secret1", RoadHarness.ServerId, "Alice", lastPassMainId: 3);
        h.ToLoginScene();
        h.Connect("alice");
        // The panel can be up before its batch has begun, so the wait also asks for something
        // being loaded.
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.LoadingScene)?.IsShown == true && h.Loading.Count > 0, "the scene loading screen");

        // the bar and its yellow caption follow the batch; the tip is one of the table's
        var loading = Panel<UiLoadingScenePanel>(EPanelID.LoadingScene);
        Assert.StartsWith(UILoadingContent.LabelColour, loading.LabelProgress!.text);
        Assert.InRange(loading.ProgressBar!.value, 0f, 1f);
        Assert.Contains(loading.labelTip!.text, TipsCfgHelper.instance.GetAllCfg().Select(t => t.Tips));
        // An empty tip could pass the check above if the table had an empty row, so it is ruled
        // out separately.
        Assert.NotEqual(string.Empty, loading.labelTip.text);

        // the top bar is asked for once the hub itself is shown
        bool? cityShownForTopBar = null;
        // The handler notes whether the city was shown when the top bar was asked for. The value
        // stays null if it was not asked for, and is false if that came too early, so the later
        // check for true rules out both.
        Zomu.Client.Core.Events.Handler<EPanelID> onOpen = id =>
        {
            if (id == EPanelID.MainTopBar) cityShownForTopBar = UIManager.Instance?.GetPanel(EPanelID.MainCity)?.IsShown == true;
        };
        // Registered before the wait, because the message is posted while the city is coming up.
        Zomu.Client.Core.Events.MessageCenter.AddMessage(Zomu.Client.Core.Events.EMessage.Open_View, onOpen);
        try
        {
            h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.MainCity)?.IsShown == true, "the main city");
        }
        finally
        {
            // MessageCenter is static, so the handler is removed even when the wait fails.
            // Otherwise it would go on hearing messages in later tests. The delegate is kept in a
            // variable so that the same one is removed.
            Zomu.Client.Core.Events.MessageCenter.RemoveMessage(Zomu.Client.Core.Events.EMessage.Open_View, onOpen);
        }
        var city = Panel<UiMainCityPanel>(EPanelID.MainCity);
        Assert.Equal(UIPanelType.MainCity, city.panelType);
        Assert.Equal(UIPanelBgMode.None, city.bgMode);
        Assert.True(UIMainCityUtil.IsInMainCity);
        Assert.True(h.Opened(EPanelID.MainTopBar));
        Assert.True(cityShownForTopBar);
        Assert.Equal(Language.text("ui_main_shop"), Widget<UILabel>(city, "BottomBar/MenuCenter/Grid/StoreBtn/Label").text);
        // Child fails when a path is missing, so this checks that every slot has its object in the
        // layout.
        Assert.All(UiMainCityPanel.SlotPaths, s => Child(city, s.path));
        // A login panel that is gone and one that is merely hidden both pass.
        Assert.False(UIManager.Instance!.GetPanel(EPanelID.Login)?.IsShown == true);
    }
}
