/*
 * Plays the card, model, reward, battle report and buy sample scenes headless and checks the
 * objects and panels they leave. Each test starts a scene through the shared helper, finds its
 * buttons under UI Root, clicks them by calling their listeners, and runs a few frames before it
 * looks at the result. The UI manager and the player data are reached through statics, so the
 * class sits in the ClientProcess collection, whose tests do not run beside each other. The buy
 * test also needs local servers, which must be up before its scene starts.
 */
using Zomu.Client;
using Zomu.Client.Cards;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.Platform;
using Zomu.Platform.Animation;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App.Tests;

/// <summary>The card, model, reward, buy and battle report samples on the content the build wrote, each in a data folder of its own.</summary>
[Collection("ClientProcess")]
public sealed class KitCardSampleScenesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own run, and
    /// Dispose ends it even when an assertion failed.
    /// </summary>
    private readonly SampleSceneRun _run = new("kit-cards");

    public void Dispose() => _run.Dispose();

    private EngineHost Host => _run.Host!;

    private EngineHost Start(string scene, EngineSettings? settings = null) => _run.Start(scene, settings);

    /// <summary>
    /// Looks the path up from UI Root and throws with the path in the message, so a missing object
    /// is named instead of showing up later as a null reference.
    /// </summary>
    private static GameObject Find(string path) => GameObject.Find("UI Root")!.transform.Find(path)?.gameObject ?? throw new InvalidOperationException(path + " was not built");

    /// <summary>
    /// Calls the listener directly, with no pointer input or hit test, so a passing click says
    /// nothing about whether the button is visible or covered.
    /// </summary>
    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    [Fact]
    public void The_card_scene_shows_stars_grades_marks_an_escort_a_friend_and_then_the_collection()
    {
        Start(KitCardsSampleScene.Name);
        var owned = Find("KitCards/Owned").transform;
        Assert.Equal(9, owned.childCount);
        var escort = owned.Find("Card_" + KitCardsSampleScene.EscortCard)!.gameObject;
        // Alpha is set to 1 before the comparison, so only the red, green and blue of the tint
        // have to match.
        Assert.Equal(ColorUtilGrey, escort.transform.Find("Icon")!.gameObject.GetComponent<UISprite>()!.color with { a = 1 });
        Assert.True(owned.Find("Card_" + KitCardsSampleScene.FriendCard + "/ByFriends")!.gameObject.activeSelf);
        Assert.True(owned.Find("Card_9/Lighting")!.gameObject.activeSelf);
        Assert.False(owned.Find("Card_8/Lighting")!.gameObject.activeSelf);
        Assert.Contains(Enumerable.Range(0, owned.childCount), i => owned.GetChild(i).Find("mark")!.gameObject.activeSelf);

        Click(Find("KitCards/CollectionBtn"));
        Host.Run(3);
        var grid = Find("KitCards/Pokedex/Grid").transform;
        // Inactive cells are left out first; among the rest, an icon whose red is exactly 0 counts
        // as greyed.
        var greyed = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject).Where(c => c.activeSelf)
            .Count(c => c.transform.Find("Icon")!.gameObject.GetComponent<UISprite>()!.color.r == 0);
        Assert.Equal(5, greyed);
    }

    private static readonly Zomu.Platform.Color ColorUtilGrey = Zomu.Client.Core.Util.ColorUtil.GetGrey;

    [Fact]
    public void The_model_scene_shows_the_start_card_on_its_stand_and_a_tap_plays_its_first_opening()
    {
        Start(KitModelSampleScene.Name);
        var view = Find("KitModel/ModelView");
        var texture = view.GetComponent<UITexture>()!.renderTexture;
        Assert.NotNull(texture);
        // The model is looked up by its global name rather than under the view, which shows it
        // through a render texture.
        var model = GameObject.Find("Model_" + CardCfgName())!;
        var animator = model.transform.Find("ModelObject/CardModel")!.gameObject.GetComponent<Animator>()!;
        Click(view);
        Host.Run(2);
        Assert.Equal("attack", animator.currentState);
    }

    /// <summary>
    /// Reads the model name from the card config, so the expected object name follows the config
    /// when the start card changes. It is called after Start.
    /// </summary>
    private static string CardCfgName() => Zomu.Client.Config.CardCfgHelper.instance.GetCfg(KitModelSampleScene.StartCard)!.model;

    [Fact]
    public void The_reward_scene_opens_the_reward_the_preview_and_the_level_up()
    {
        Start(KitRewardsSampleScene.Name);
        Click(Find("KitRewards/RewardBtn"));
        Host.Run(3);
        var reward = Assert.IsType<UIGetRewardPanel>(UIManager.Instance!.GetPanel(EPanelID.GetReward));
        // Counts only the active cells, so spare hidden ones in the list do not matter.
        Assert.Equal(6, reward.ItemList.Count(c => c.GoItem!.activeSelf));
        // Each panel is closed before the next button is clicked, so the later checks see the
        // panel that click opened.
        UIManager.Instance.ClosePanel(EPanelID.GetReward);
        Click(Find("KitRewards/PreviewBtn"));
        Host.Run(3);
        Assert.True(UIManager.Instance.IsOnShowing(EPanelID.RewardPreview));
        UIManager.Instance.ClosePanel(EPanelID.RewardPreview);
        Click(Find("KitRewards/LevelUpBtn"));
        Host.Run(3);
        var level = Assert.IsType<UILevelUpPanel>(UIManager.Instance.GetPanel(EPanelID.LevelUp));
        Assert.True(level.Unlock!.activeSelf);
    }

    [Fact]
    public void The_report_scene_tells_its_battle_line_by_line_and_its_confirm_closes_the_report()
    {
        Start(BattleReportSampleScene.Name);
        Click(Find("BattleReport/ReportBtn"));
        Host.Run(3);
        var report = Assert.IsType<Zomu.Client.Battle.Presentation.UIBattleTextReportPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleTextReport));
        // The table must hold one child for each line of the sample, so adding a line to the
        // sample needs no change here.
        Assert.Equal(BattleReportSampleScene.Lines.Count, report.table!.transform.childCount);
        Assert.True(report.closeGo!.activeSelf);
        Click(report.closeGo);
        Host.Run(3);
        Assert.False(UIManager.Instance.IsOnShowing(EPanelID.BattleTextReport));
    }

    [Fact]
    public void The_buy_scene_signs_in_the_seeded_player_and_a_purchase_reaches_the_exchange()
    {
        // The servers start first because their master address goes into the settings that the
        // scene is started with.
        _run.Servers = LocalServers.LocalServers.StartAll(Path.Combine(AppContext.BaseDirectory, "content-server"), seed: ServerSeed.Load(ServerSeed.DefaultPath));
        var settings = new EngineSettings();
        settings.SetMasterAddress(_run.Servers.MasterAddress);
        var host = Start(KitBuySampleScene.Name, settings);
        // Signing in talks to the servers and takes no fixed number of frames, so the test waits
        // for the root object instead of running a set count.
        Until(host, () => GameObject.Find("UI Root")?.transform.Find(KitBuySampleScene.RootName) != null, "the sample's buttons");
        Assert.Equal("Citizen", PlayerData.playerVo!.name);

        Click(Find("KitBuy/GoldBtn"));
        host.Run(3);
        var exchange = Assert.IsType<UIBuyCoinPanel>(UIManager.Instance!.GetPanel(EPanelID.BuyCoin));
        // Buys through the logic class, not a click; the record arrives later with the server's
        // reply, hence the wait on dataList.
        UIBuyCoinLogic.BuyOne();
        Until(host, () => exchange.dataList.Count == 1, "the purchase's record");
        Assert.Equal(1, PlayerData.playerVo.buyGoldCount);
    }

    /// <summary>
    /// Ticks the host until the condition holds, for at most 30 seconds of real time, then throws
    /// naming what was awaited. The condition is tested first, so one that already holds costs no
    /// tick. The short sleep leaves the servers time to answer between ticks.
    /// </summary>
    private static void Until(EngineHost host, Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("waited for " + what);
            host.Tick();
            Thread.Sleep(1);
        }
    }
}
