/*
 * Plays two roles in turn on one harness: the maker shares a stage and logs out, then a second
 * role finds the line in its chat and follows the link. The server world stays up between the
 * logins, which is what carries the line from one to the other. The refused shares come before the
 * good one, so that the chat can be checked for having no line yet. The last steps follow the
 * trial from the sent frame to the browser and the list fetched again.
 */
using Zomu.Client.Diystage;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// A stage shared over loopback with the shipped seed: the maker's share goes to the world chat of every role online
/// as a trial link; another role reads the line, taps its link, confirms, and the stage's project joins its trial list.
/// </summary>
[Collection("GameSocket")]
public sealed class StageShareRoadTests
{
    private static int Toasted(RoadHarness road, string key) => road.Toasts.Count(t => t == key || t == Zomu.Client.Config.Language.text(key));

    /// <summary>
    /// Gives the newest trial line of the project, or null while the chat is not loaded or has no
    /// such line, so it can be polled in a wait. Parameter 0 holds the project id as text.
    /// </summary>
    private static UIChatMessageRecord? TrialLine(long project) =>
        UIChatDataMgr.instance.AllChatData?.LastOrDefault(l => l.noticeId == UIChatLinks.TrialNotice && l.ParamValue(0) == project.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void A_shared_stage_reaches_the_chat_and_another_role_that_taps_it_tries_the_project()
    {
        var road = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        using (road)
        {
            road.ToLoginScene();
            road.Connect("maker@zomu.test", "zomu_maker");
            road.RunUntil(() => road.Opened(EPanelID.MainCity), "the maker's city");
            UIChatRequest.GetChatList();
            UIDiyStageRequest.GetMyDiy();
            road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null && UIChatDataMgr.instance.AllChatData != null, "the project and the chat");
            var project = UIStageBrowserDataMgr.MeAuditDiyProjectModel!.projectID;

            // another maker's project and a stage the project lacks are refused, and no line goes out
            UIDiyStageRequest.ShareDiyLevel(9001, 1);
            road.RunUntil(() => Toasted(road, "error_472") == 1, "another's project refused");
            UIDiyStageRequest.ShareDiyLevel(project, 9);
            // Toasts add up over the run, so the second refusal shows as a count of 2.
            road.RunUntil(() => Toasted(road, "error_472") == 2, "a missing stage refused");
            Assert.Null(TrialLine(project));

            UIDiyStageRequest.ShareDiyLevel(project, 2);
            road.RunUntil(() => Toasted(road, "ui_ShareDiySuccess") == 1 && TrialLine(project) != null, "the share and its line");
            var line = TrialLine(project)!;
            // The line carries the stage id in parameter 1 and the sharer's name in parameter 2.
            Assert.Equal((0, "2", "Maker"), (line.channel, line.ParamValue(1), line.ParamValue(2)));

            UILoginMgr.CompelLogout();
            road.RunUntil(() => road.Client.OnLoginScene, "the Login scene");
            road.Connect("gm@zomu.test", "zomu_gm");
            road.RunUntil(() => road.Opened(EPanelID.MainCity), "the other role's city");
            UIChatRequest.GetChatList();
            road.RunUntil(() => TrialLine(project) != null, "the line in the other role's chat");

            var seen = TrialLine(project)!;
            // Calls the link's handler directly with the project id in angle brackets, in place of
            // a tap on the text.
            UIChatLinks.For(seen)!(null!, "<" + project + ">");
            // The newest dialog is the link's question, and calling its OK handler stands for the
            // player's consent.
            var ask = road.Client.Dialogs[^1].data;
            ask.onOKClick!();
            road.RunUntil(() => road.FramesOf(30, 22).Length == 1, "the trial asked");
            // The panel's data is a boxed int, so it is compared by value with Equals.
            road.RunUntil(() => road.OpenedWithData.Any(o => o.id == EPanelID.BuildingEMU && Equals(o.data.data, (int)DiyStageListKind.My)), "the browser open on the trial list");
            Assert.Contains("\"gateId\":2", road.FramesOf(30, 22)[0].body, StringComparison.Ordinal);
            Assert.Equal((int)DiyStageListKind.My, UIStageBrowserDataMgr.instance.SaveIndex);
            // Dropping the cached list makes the wait below depend on a new reply, so the project
            // is looked for in what the server now returns.
            UIStageBrowserDataMgr.ModelItemDic.Remove(DiyStageListKind.My);
            UIDiyStageRequest.GetBuildingItem((int)DiyStageListKind.My, 0);
            road.RunUntil(() => UIStageBrowserDataMgr.ModelItemDic.ContainsKey(DiyStageListKind.My), "the trial list");
            Assert.Contains(UIStageBrowserDataMgr.ModelItemDic[DiyStageListKind.My], p => p.projectID == project);
        }
    }
}
