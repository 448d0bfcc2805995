/*
 * Runs the user-made stage requests against a real players file, so that what one session saves
 * can be read by the next. SignedIn opens a session on that file, and ListOf fetches one browse
 * list. Replies fill the static members of UIStageBrowserDataMgr, while refusals and successes
 * show as toasts that are counted over the session. The long test runs a maker's session, then a
 * game master's on the same file, and at last opens the file with a fresh store. Each session is
 * disposed before the next one starts.
 */
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.Client.Core.Events;
using Zomu.LocalServers;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The user-made stage module over loopback with the shipped seed: the browse lists and their order, likes, search,
/// clears, the maker's project saved and submitted, a game master's verdict, and all of it kept across a restart.
/// </summary>
[Collection("GameSocket")]
public sealed class DiyStageRoadTests : IDisposable
{
    private const int Module = 30;
    /// <summary>
    /// xunit makes a new instance for each test, so each one gets its own file and starts from the
    /// seed. Sessions within one test share it.
    /// </summary>
    private readonly string _players = Path.Combine(Path.GetTempPath(), "zomu-diy-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        if (File.Exists(_players)) File.Delete(_players);
    }

    /// <summary>
    /// Passing the same path again continues with what an earlier session saved. The caller
    /// disposes the harness, and must do so before opening the file anew.
    /// </summary>
    private static RoadHarness SignedIn(string players, string user, string password)
    {
        var road = new RoadHarness(players, ServerSeed.Load(ServerSeed.DefaultPath));
        road.ToLoginScene();
        road.Connect(user, password);
        road.RunUntil(() => road.Opened(EPanelID.MainCity), "the main city");
        return road;
    }

    private static List<DIYStageProjectModel> ListOf(RoadHarness road, DiyStageListKind type, int page = 0)
    {
        // Removes the list fetched before. Without this the wait below would be met at once by the
        // old entry and the test would read stale rows.
        UIStageBrowserDataMgr.ModelItemDic.Remove(type);
        UIDiyStageRequest.GetBuildingItem((int)type, page);
        road.RunUntil(() => UIStageBrowserDataMgr.ModelItemDic.ContainsKey(type), "list " + type);
        return UIStageBrowserDataMgr.ModelItemDic[type];
    }

    /// <summary>
    /// Counts over the whole session, so expected numbers grow: the refused like makes error_472 1,
    /// and the locked stage makes it 2.
    /// </summary>
    private static int Toasted(RoadHarness road, string key) => road.Toasts.Count(t => t == key || t == Zomu.Client.Config.Language.text(key));

    private static int Sent(RoadHarness road, int command) => road.FramesOf(Module, command).Length;

    [Fact]
    public void A_maker_browses_likes_searches_and_saves_and_submits_the_project_and_a_game_master_approves_it_for_good()
    {
        using (var road = SignedIn(_players, "maker@zomu.test", "zomu_maker"))
        {
            var data = UIStageBrowserDataMgr.instance;
            UIDiyStageRequest.GetdianZanStage();
            UIDiyStageRequest.GetMyDiy();
            // Two separate requests were sent, so the wait needs the result of both.
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null && data.likeStage.Count > 0, "the likes and the project");
            Assert.Equal([9012L], data.likeStage);
            var mine = UIStageBrowserDataMgr.MeAuditDiyProjectModel!;
            // The second number is the project's isExamine: 3 is approved, 1 is in editing and 2
            // is submitted, as the steps below show.
            Assert.Equal(("Maker Hollow", 3, 3), (mine.projectName, mine.isExamine, mine.stageList.Count));
            Assert.StartsWith(road.Servers.Content.Address + "/diypics/", mine.bgIconUrl, StringComparison.Ordinal);

            var newest = ListOf(road, DiyStageListKind.Newest);
            Assert.Equal(10, newest.Count);
            Assert.Equal(1, UIStageBrowserDataMgr.PagesNumDic[DiyStageListKind.Newest]);
            // ListOf dropped the entry before asking, so the 13 are what stands there after the
            // reply for page 1.
            Assert.Equal(13, ListOf(road, DiyStageListKind.Newest, 1).Count);
            var liked = ListOf(road, DiyStageListKind.GiveLike);
            // OrderByDescending is stable, so projects with equal counts keep the order received.
            // The assert fixes the falling counts and leaves ties free.
            Assert.Equal(liked.OrderByDescending(p => p.goodCount).Select(p => p.projectID), liked.Select(p => p.projectID));
            var played = ListOf(road, DiyStageListKind.GrandTotal);
            Assert.Equal(played.OrderByDescending(p => p.playCount).Select(p => p.projectID), played.Select(p => p.projectID));
            Assert.Equal([9003L], ListOf(road, DiyStageListKind.My).Select(p => p.projectID));
            // the covers as they were typed stay as typed; the bad ones are there for the loader to refuse
            Assert.Contains(played, p => p.bgIconUrl == "file:///etc/hostname.png");
            Assert.Contains(played, p => p.bgIconUrl.Length == 0);

            // a like counts once in the shown list; the same like again is refused by the server
            data.SaveIndex = (int)DiyStageListKind.GiveLike;
            // Neither the maker's own project nor one already liked, such as 9012, so the first
            // like has no reason to be refused.
            var target = liked.First(p => p.projectID != mine.projectID && !data.IsLike(p.projectID));
            var before = target.goodCount;
            UIDiyStageRequest.GetGaveAlike(target.projectID);
            road.RunUntil(() => target.goodCount == before + 1, "the like");
            UIDiyStageRequest.GetGaveAlike(target.projectID);
            // The refusal is awaited first; the unchanged count would also hold before any reply
            // had come.
            road.RunUntil(() => Toasted(road, "error_472") == 1, "the repeated like refused");
            Assert.Equal(before + 1, target.goodCount);

            // Null means that no reply has come yet, while an empty list is a reply without
            // matches. It is set back to null before the second search to keep the two apart.
            List<DIYStageProjectModel>? found = null;
            // Kept in a variable so that the same delegate is handed to AddMessage and later to
            // RemoveMessage.
            Handler<List<DIYStageProjectModel>> onFound = list => found = list;
            MessageCenter.AddMessage(EMessage.BuildingEMU_SeUpData, onFound);
            try
            {
                UIDiyStageRequest.GetSENameSvo("mill");
                road.RunUntil(() => found != null, "the search");
                // "mill" finds "Old Mill", so the search takes part of a name and ignores case.
                Assert.Equal(["Old Mill"], found!.Select(p => p.projectName));
                found = null;
                UIDiyStageRequest.GetSENameSvo("no such project");
                road.RunUntil(() => found != null, "the empty search");
                Assert.Empty(found!);
            }
            finally
            {
                // MessageCenter is static, so a handler left behind would go on receiving messages
                // after this test.
                MessageCenter.RemoveMessage(EMessage.BuildingEMU_SeUpData, onFound);
            }

            // nothing cleared of a sample: stage 2 is not the player's to fight yet, stage 1 is and opens the team screen
            var manage = UIStageLevelSelectState.instance;
            manage.OpenCopyLevel(new PanelData(LevelListMode.AllHide, target));
            road.RunUntil(() => road.OpenedWithData.Any(o => o.id == EPanelID.CopyLevelSelect), "the level list");
            Assert.Empty(manage.leveId);
            // a played project locks every stage it has not cleared; of those only the first in id order opens
            Assert.Equal(LevelListMode.AllHide, manage.NowType);
            Assert.Equal(1, manage.NextStageId(target.stageList));
            Assert.False(manage.IsUnlock(1));
            Assert.False(manage.IsUnlock(2));
            // Sent directly, past the level list, so that the refusal comes from the server and
            // not from a locked button.
            UIDiyStageRequest.ChallengeSubmitDiyLevel(target.projectID, 2);
            road.RunUntil(() => Toasted(road, "error_472") == 2, "the locked stage refused");
            UIDiyStageRequest.ChallengeSubmitDiyLevel(target.projectID, 1);
            road.RunUntil(() => road.Opened(EPanelID.PresetTeam), "the team screen");

            // an empty name is refused and changes nothing; a named save returns the approved project to editing
            mine.projectName = "";
            UIDiyStageRequest.BuildCopySetCopy();
            road.RunUntil(() => Toasted(road, "error_4001") == 1, "the nameless save refused");
            mine.projectName = "Maker Hollow II";
            UIDiyStageRequest.BuildCopySetCopy();
            road.RunUntil(() => Toasted(road, "error_0") == 1, "the save");
            // The toast only tells that the save was accepted; the new state is read by asking for
            // the project again.
            UIDiyStageRequest.GetMyDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel is { isExamine: 1 }, "the project back in editing");
            UIDiyStageRequest.SubmitDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel is { isExamine: 2 }, "the project submitted");
            Assert.Equal("Maker Hollow II", UIStageBrowserDataMgr.MeAuditDiyProjectModel!.projectName);
            Assert.Equal(0, Sent(road, 7));
        }

        using (var gm = SignedIn(_players, "gm@zomu.test", "zomu_gm"))
        {
            var review = ListOf(gm, DiyStageListKind.Examine);
            // Sorting and then reversing both names puts "Pending Peak" first, whatever order the
            // server sent, so only the contents of the list are checked.
            Assert.Equal(["Pending Peak", "Maker Hollow II"], review.Select(p => p.projectName).Order(StringComparer.Ordinal).Reverse());
            var hollow = review.Single(p => p.projectName == "Maker Hollow II");
            UIDiyStageRequest.NotChallengeSubmitDiyLevel(hollow.projectID, 1);
            gm.RunUntil(() => gm.Opened(EPanelID.PresetTeam), "the review battle's team screen");
            // The verdict 1 approves: the project then heads the newest list, and its isExamine is
            // 3 in the file read below.
            UIDiyStageRequest.AutitDiy(hollow.projectID, 1);
            gm.RunUntil(() => Toasted(gm, "error_0") == 1, "the verdict");
            var newest = ListOf(gm, DiyStageListKind.Newest);
            Assert.Equal(("Maker Hollow II", 2), (newest[0].projectName, newest[0].version));
        }

        // a restart on the same players file keeps the like, the save and the verdict
        var kept = new GameAccountStore(_players);
        var maker = kept.Find("maker@zomu.test")!.players.Values.Single();
        // The two likes are the seeded 9012 and the one given above; the repeated like added none.
        Assert.Equal(("Maker Hollow II", 3, 2), (maker.diy.project!.projectName, maker.diy.project.isExamine, maker.diy.likes.Count));
        Assert.Contains(kept.DiyProjects(l => l.ToList(), false), p => p.goodCount > 0);
    }

    [Fact]
    public void A_game_master_list_is_refused_to_a_maker_and_bad_stages_are_refused_whole()
    {
        using var road = SignedIn(_players, "maker@zomu.test", "zomu_maker");
        // Sent without ListOf, which would wait for a list that a refused request never brings.
        UIDiyStageRequest.GetBuildingItem((int)DiyStageListKind.Examine, 0);
        road.RunUntil(() => Toasted(road, "error_472") == 1, "the review list refused");
        Assert.False(UIStageBrowserDataMgr.ModelItemDic.ContainsKey(DiyStageListKind.Examine));

        UIDiyStageRequest.GetMyDiy();
        road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "the project");
        var stage = UIStageBrowserDataMgr.MeAuditDiyProjectModel!.stageList.Single(s => s.stageId == 2);
        // AddPlot and ResetPlot take no stage and work on this one, so it must be set before they
        // are called.
        UIStageBrowserDataMgr.NowDiyStageVo = stage;
        stage.mapId = 1;
        UIDiyStageRequest.SubmitStageID(stage);
        road.RunUntil(() => Toasted(road, "error_472") == 2, "a map not offered refused");
        // The same object is put right and sent again, this time with a map that is offered.
        stage.mapId = 3;
        stage.stageName = "Bridge";
        UIDiyStageRequest.SubmitStageID(stage);
        road.RunUntil(() => Toasted(road, "ui_DiySubmitSuccess") == 1, "the stage saved");
        // the whole list was replaced, and the stage edited is the saved one of the same id
        Assert.NotSame(stage, UIStageBrowserDataMgr.NowDiyStageVo);
        Assert.Equal(2, UIStageBrowserDataMgr.NowDiyStageVo!.stageId);
        Assert.Equal(2, UIStageBrowserDataMgr.NowDiyStageVo.plotStr.Count);

        // a wave plot goes in before the end plot, and the whole stage is sent and saved
        UIStageBrowserDataMgr.instance.AddPlot();
        road.RunUntil(() => Toasted(road, "ui_DiySubmitSuccess") == 2, "the wave plot saved");
        // The saved stage goes from two plots to three, and the reset below brings it back to two.
        // Each count is read after the save's own toast.
        Assert.Equal(3, UIStageBrowserDataMgr.NowDiyStageVo!.plotStr.Count);
        UIStageBrowserDataMgr.instance.ResetPlot();
        road.RunUntil(() => Toasted(road, "ui_DiySubmitSuccess") == 3, "the plots reset");
        Assert.Equal(2, UIStageBrowserDataMgr.NowDiyStageVo!.plotStr.Count);
    }
}
