/*
 * Sends project and stage saves to the local game server and checks both ends: the toast the
 * client shows and the player data the server's store holds. Bad or oversized bodies go out as
 * hand-written JSON through SendRaw, the rest through the client's own requests. Each test signs
 * the maker in on a harness of its own, then waits with RunUntil for a toast or a changed field
 * before it judges the outcome. Only the restart test passes a players file, which carries the
 * state from its first harness to its second.
 */
using System.Text;
using Zomu.Client.Core.Net;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The maker's project and stage saves over loopback with the shipped seed: what the server refuses whole, the cover
/// kept as its picture's path across a restart on another port, and stage ids with a gap after a delete.
/// </summary>
[Collection("GameSocket")]
public sealed class StageSaveRoadTests : IDisposable
{
    /// <summary>
    /// Commands of the DIYSTAGE module for the raw sends: 17 takes a body built by Stage, 18 one
    /// built by Project.
    /// </summary>
    private const int SaveStage = 17;
    private const int SaveProject = 18;
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid keeps one case from reading
    /// a file another left behind.
    /// </summary>
    private readonly string _players = Path.Combine(Path.GetTempPath(), "zomu-diysave-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// Runs after each test case, though only the restart test gives the path to a harness, so the
    /// file is often absent.
    /// </summary>
    public void Dispose()
    {
        if (File.Exists(_players)) File.Delete(_players);
    }

    /// <summary>
    /// Matches the key itself or its text in the current language. The count runs over the whole
    /// life of the harness, so a wait for 1 means the first such toast since it was built.
    /// </summary>
    private static int Toasted(RoadHarness road, string key) => road.Toasts.Count(t => t == key || t == Zomu.Client.Config.Language.text(key));

    /// <summary>
    /// Looks up the player name, not the login; Single throws unless exactly one player holds it.
    /// </summary>
    private static GamePlayer Maker(RoadHarness road) => road.World.Store.Read(() => road.World.Store.Players().Single(p => p.name == "Maker"));

    /// <summary>
    /// Serialised inside the read, so the result is a fixed text that later changes to the store
    /// cannot alter, and one comparison covers all the diy data it writes out.
    /// </summary>
    private static string Kept(RoadHarness road) => road.World.Store.Read(() => RoadHarness.Json(Maker(road).diy));

    /// <summary>A body as the client's socket would carry it, written by hand so that it can be what no client record makes.</summary>
    private static void SendRaw(int command, string json) =>
        GameSocket.SendMessage(new Msg(0, ENetModule.DIYSTAGE, command, Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// Has no leading comma, since Stage adds one. PoltValue is spelled as in the model the store
    /// is read through.
    /// </summary>
    private const string Plot = "\"plotStr\":[{\"WinCondition\":0,\"value\":\"\",\"PoltValue\":null}]";

    /// <summary>
    /// Arguments go into the JSON unescaped, so they must already be valid inside it. Empty plots
    /// drop the field together with its comma, which keeps the body well-formed for the case
    /// without a plot list.
    /// </summary>
    private static string Stage(string name = "Bridge", string plots = Plot) =>
        "{\"stageId\":2,\"mapId\":3,\"representLevel\":8,\"stageName\":\"" + name + "\"" + (plots.Length > 0 ? "," + plots : "") + "}";

    /// <summary>
    /// The cover and the name are inserted unescaped too: a quote or a backslash in them would
    /// break the JSON and test the parser instead of the rule.
    /// </summary>
    private static string Project(string cover, string name = "Maker Hollow") =>
        "{\"projectName\":\"" + name + "\",\"bgIconUrl\":\"" + cover + "\",\"language\":\"lang_en\"}";

    /// <summary>
    /// A row is the label shown if the wait fails, the command and the body. It bends the body as
    /// its label says and leaves the rest to the helpers' defaults, so a refusal can be traced to
    /// that one change. The names and the parameter are one character too long (201, 41, 17), which
    /// would also catch a limit that is off by one.
    /// </summary>
    public static TheoryData<string, int, string> Refused => new()
    {
        { "a cover climbing out of its folder", SaveProject, Project("diypics/../../players.json") },
        { "a cover of a relative path", SaveProject, Project("../secret.png") },
        { "a cover on the local disk", SaveProject, Project("file:///etc/passwd") },
        { "a cover that runs script", SaveProject, Project("javascript:alert(1)") },
        { "a cover of three megabytes", SaveProject, Project("http://pictures.test/" + new string('a', 3 * 1024 * 1024) + ".png") },
        { "a project name past the input's 200", SaveProject, Project("", new string('n', 201)) },
        // 262144 characters of three bytes each: within the limit counted in characters, three times past it in bytes
        { "a plot of 768 KiB", SaveStage, Stage(plots: "\"plotStr\":[{\"WinCondition\":0,\"value\":\"\",\"PoltValue\":\"" + new string('\u20ac', 256 * 1024) + "\"}]") },
        { "a stage name past the input's 40", SaveStage, Stage(name: new string('s', 41)) },
        { "a plot parameter past the input's 16", SaveStage, Stage(plots: "\"plotStr\":[{\"WinCondition\":3,\"value\":\"" + new string('9', 17) + "\"}]") },
        { "a plot list that is text", SaveStage, Stage(plots: "\"plotStr\":\"none\"") },
        { "a plot list of numbers", SaveStage, Stage(plots: "\"plotStr\":[1,2]") },
        { "a stage without its plot list", SaveStage, Stage(plots: "") },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_save_is_refused_with_a_code_and_changes_nothing(string why, int command, string body)
    {
        // A new harness for each row starts with no toasts and the seeded project, so rows cannot
        // influence each other.
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        var before = Kept(road);
        // The seed must hold a plot with a script, or an unchanged snapshot would not show that
        // plots survive a refused save.
        Assert.Contains("\"PoltValue\":\"{", before, StringComparison.Ordinal);
        SendRaw(command, body);
        // The toast shows that the server has answered, so the snapshot after it is taken once the
        // save has been judged.
        road.RunUntil(() => Toasted(road, "error_472") == 1, why + " refused");
        Assert.Equal(before, Kept(road));
    }

    [Fact]
    public void A_plot_of_256_KiB_in_bytes_is_kept()
    {
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        // The euro sign takes three bytes in UTF-8: 262144 / 3 rounds down to 87381 characters,
        // which make 262143 bytes, the most that fits without passing 256 KiB.
        var script = new string('\u20ac', 256 * 1024 / 3);
        SendRaw(SaveStage, Stage(plots: "\"plotStr\":[{\"WinCondition\":0,\"value\":\"\",\"PoltValue\":\"" + script + "\"}]"));
        road.RunUntil(() => Toasted(road, "ui_DiySubmitSuccess") == 1, "the save");
        // Single at both levels also shows that the save left one stage 2 with one plot, not a
        // second copy beside the seeded one.
        Assert.Equal(script, road.World.Store.Read(() => Maker(road).diy.project!.stageList.Single(s => s.stageId == 2).plotStr.Single().PoltValue));
    }

    [Fact]
    public async Task A_cover_saved_as_served_is_kept_as_its_path_and_served_again_after_a_restart_on_another_port()
    {
        string firstContent;
        // The first harness is disposed at the end of this block, before the file is read, edited
        // and given to the second, so the two servers never work on it together.
        using (var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker", _players))
        {
            firstContent = road.Servers.Content.Address;
            UIDiyStageRequest.GetMyDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "the project");
            var mine = UIStageBrowserDataMgr.MeAuditDiyProjectModel!;
            Assert.Equal(firstContent + "/diypics/meadow.png", mine.bgIconUrl);
            // The request below takes no argument: it sends the shared model, so the cover has to
            // be changed on that object first.
            mine.bgIconUrl = firstContent + "/diypics/tower.png";
            UIDiyStageRequest.BuildCopySetCopy();
            road.RunUntil(() => Toasted(road, "error_0") == 1, "the save");
            Assert.Equal("diypics/tower.png", road.World.Store.Read(() => Maker(road).diy.project!.bgIconUrl));
        }

        // a file of an earlier version holds the full address of that run's server; it is read back as its path
        var text = File.ReadAllText(_players);
        // Replace changes nothing when its text is missing, so these two checks make sure that the
        // file really gets full addresses below.
        Assert.Contains("\"diypics/tower.png\"", text, StringComparison.Ordinal);
        Assert.Contains("\"diypics/sprout_icon.png\"", text, StringComparison.Ordinal);
        // Neither address is the new server's, so the right one can appear later only if the
        // stored address is cut down to its path and joined to the current server.
        File.WriteAllText(_players, text
            .Replace("\"diypics/tower.png\"", "\"http://127.0.0.1:1/diypics/tower.png\"", StringComparison.Ordinal)
            .Replace("\"diypics/sprout_icon.png\"", "\"http://localhost:2/diypics/sprout_icon.png\"", StringComparison.Ordinal));

        using (var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker", _players))
        {
            // With the same port again, an address kept whole would look correct and the test
            // would prove nothing.
            Assert.NotEqual(firstContent, road.Servers.Content.Address);
            // The static model outlives the first harness; left in place, it would end the wait
            // below before the new server replies.
            UIStageBrowserDataMgr.MeAuditDiyProjectModel = null;
            UIDiyStageRequest.GetMyDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "the project after the restart");
            var cover = UIStageBrowserDataMgr.MeAuditDiyProjectModel!.bgIconUrl;
            Assert.Equal(road.Servers.Content.Address + "/diypics/tower.png", cover);
            // Emptied for the same reason: the count of 2 must come from the new reply.
            EditCardDataMgr.instance.SetDiyData([]);
            UIDiyStageRequest.GetDiyMondel();
            road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 2, "the characters after the restart");
            Assert.Equal(road.Servers.Content.Address + "/diypics/sprout_icon.png", EditCardDataMgr.DiyModel[0].edit_character_icon);
            using var http = new HttpClient();
            using var served = await http.GetAsync(new Uri(cover));
            Assert.Equal(System.Net.HttpStatusCode.OK, served.StatusCode);
            // The bytes are compared as well as the status, so another picture served under that
            // address would fail.
            Assert.Equal(File.ReadAllBytes(Path.Combine(ContentRoot(), "diypics", "tower.png")), await served.Content.ReadAsByteArrayAsync());
        }
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent that holds content/diypics. Past
    /// the root dir becomes null, and the throw names the cause instead of a later file error.
    /// </summary>
    private static string ContentRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "content", "diypics"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no content folder above the tests"), "content");
    }

    [Fact]
    public void After_a_deleted_stage_the_next_stage_in_id_order_is_open_on_both_sides_and_counts_one_play()
    {
        // The sample is left with stages 1 and 3. With 1 cleared the next is 3, the following id
        // in the list, and not 1 + 1 = 2.
        const long project = 9011;
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        // the maker of the sample deleted its stage 2; the player has cleared stage 1
        road.World.Store.DiyProjects(list => list.Single(p => p.projectID == project).stageList.RemoveAll(s => s.stageId == 2), true, DiySamples.Make);
        road.World.Store.Update(Maker(road), p => p.diy.cleared[project.ToString(System.Globalization.CultureInfo.InvariantCulture)] = [1]);
        // Reads the store anew at each call, so later calls can be compared with the starting
        // value kept in plays.
        int Plays() => road.World.Store.DiyProjects(list => list.Single(p => p.projectID == project).playCount, false);
        var plays = Plays();

        UIDiyStageRequest.GetBuildingItem((int)DiyStageListKind.Newest, 1);
        road.RunUntil(() => UIStageBrowserDataMgr.ModelItemDic.TryGetValue(DiyStageListKind.Newest, out var l) && l.Any(p => p.projectID == project), "the sample listed");
        var shown = UIStageBrowserDataMgr.ModelItemDic[DiyStageListKind.Newest].Single(p => p.projectID == project);
        var manage = UIStageLevelSelectState.instance;
        manage.OpenCopyLevel(new PanelData(LevelListMode.AllHide, shown));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.CopyLevelSelect) == true, "the level list");
        var list = Panel<UIStageLevelSelectPanel>(EPanelID.CopyLevelSelect);
        road.RunUntil(() => list.LevelGrid!.itemList.Count(c => c.gameObject!.activeSelf) == 2, "the two stages");
        Assert.Equal([1], manage.leveId);
        var cells = list.LevelGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        // The cleared stage 1 can still be fought, and stage 3 is open despite the gap.
        Assert.Equal([(1, true), (3, true)], cells.Select(c => (c.Diy!.stageId, Fightable(c))));

        // the stand-in agrees: stage 3 is entered and counted as a play
        UIDiyStageRequest.ChallengeSubmitDiyLevel(project, 3);
        road.RunUntil(() => road.Opened(EPanelID.PresetTeam), "the team screen of stage 3");
        Assert.Equal(plays + 1, Plays());

        // a stage past the next is refused, and a next stage that cannot be fought (its map is gone) is no play
        road.World.Store.DiyProjects(list => { list.Single(p => p.projectID == project).stageList.Add(new Zomu.LocalServers.Game.DiyStage { stageId = 7, mapId = 77 }); return 0; }, true);
        // Only stage 1 is cleared, so 3 is next and 7 is out of turn.
        UIDiyStageRequest.ChallengeSubmitDiyLevel(project, 7);
        road.RunUntil(() => Toasted(road, "error_472") == 1, "stage 7 refused while 3 is not cleared");
        // With 3 cleared as well, 7 is the next stage. The same request now passes the order check
        // and stops at the missing map, with a different code.
        road.World.Store.Update(Maker(road), p => p.diy.cleared[project.ToString(System.Globalization.CultureInfo.InvariantCulture)] = [1, 3]);
        UIDiyStageRequest.ChallengeSubmitDiyLevel(project, 7);
        road.RunUntil(() => Toasted(road, "error_" + GameResult.LevelId) == 1, "stage 7 on a map that is gone");
        Assert.Equal(plays + 1, Plays());
    }

    /// <summary>
    /// A button without a collider counts as fightable; only a disabled collider marks the stage as
    /// closed.
    /// </summary>
    private static bool Fightable(PartStageLevelItem cell) =>
        Child(cell.gameObject!.transform, "FightBtn").GetComponent<Zomu.Platform.Rendering.BoxCollider>()?.enabled ?? true;
}
