/*
 * Checks stage data without a view: how a DIYStageRecord keeps its plots, and what the two stage
 * singletons remember. A record holds its plots in one list, plotStr, whose first and last entries
 * are the start and end plots and whose middle entries are the waves. UIStageBrowserDataMgr keeps
 * the project lists by type, and UIStageLevelSelectState the cleared stages that decide which
 * stage is open. The constructor clears shared state before each test and Dispose drops it
 * afterwards.
 */
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>The stage record's plot members as they write, and the data manager's lists, likes and plot operations.</summary>
[Collection("GameSocket")]
public sealed class DiyStageRecordTests : IDisposable
{
    public DiyStageRecordTests() => UIStageBrowserDataMgr.ClearShared();

    public void Dispose()
    {
        UIStageBrowserDataMgr.instance.Dispose();
        UIStageLevelSelectState.instance.Dispose();
    }

    [Fact]
    public void A_new_stage_writes_an_empty_start_and_end_plot_ahead_of_its_fields()
    {
        // Nothing was added to plotStr, so the start and end plots in the text come into being
        // while the record is written.
        var json = Util.ToJson(new DIYStageRecord { stageId = 4 });
        Assert.StartsWith("{\"Plot_start\":{", json, StringComparison.Ordinal);
        Assert.True(json.IndexOf("\"Plot_end\":{", StringComparison.Ordinal) < json.IndexOf("\"Plot_wave\":null", StringComparison.Ordinal));
        Assert.True(json.IndexOf("\"Plot_wave\"", StringComparison.Ordinal) < json.IndexOf("\"isExamine\"", StringComparison.Ordinal));
        Assert.DoesNotContain("plot_wave", json, StringComparison.Ordinal);
        Assert.Contains("\"PoltValue\":null", json, StringComparison.Ordinal);
        // The two plots come back as two: reading the text must not add a second pair to the list.
        Assert.Equal(2, Util.ToObject<DIYStageRecord>(json).plotStr.Count);
    }

    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(2, false, 2)]
    [InlineData(3, true, 3)]
    [InlineData(5, true, 5)]
    public void The_wave_plots_are_the_ones_between_start_and_end(int plots, bool waves, int after)
    {
        var stage = new DIYStageRecord();
        for (var i = 0; i < plots; i++) stage.plotStr.Add(new PlotRecord { value = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        // Read both before looking at plotStr, because these reads add the plots that are missing.
        // With no plots the list grows to 2, and indexing it first would throw.
        var start = stage.Plot_start;
        var end = stage.Plot_end;
        Assert.Same(stage.plotStr[0], start);
        Assert.Same(stage.plotStr[^1], end);
        Assert.Equal(after, stage.plotStr.Count);
        Assert.Equal(waves, stage.Plot_wave != null);
        // With 5 plots, 0 is the start, 4 the end, and 1, 2 and 3 are the waves. With only two
        // there is nothing between them, and Plot_wave is null and not an empty list.
        if (waves) Assert.Equal(stage.plotStr.Skip(1).Take(after - 2), stage.Plot_wave);
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("{}", null, false)]
    public void The_map_changes_at_once_only_while_no_plot_holds_a_script(string? first, string? second, bool atOnce)
    {
        var stage = new DIYStageRecord { plotStr = [new PlotRecord { PlotValue = first }, new PlotRecord { PlotValue = second }] };
        // Only null counts as no script. An empty string already holds the map back, and so does a
        // script in either plot.
        Assert.Equal(atOnce, stage.IsChangeMapId());
        // A record without any plots has nothing to lose and may change its map too.
        Assert.True(new DIYStageRecord().IsChangeMapId());
    }

    [Fact]
    public void A_stage_without_name_or_map_is_filled_with_what_is_shown()
    {
        var stage = new DIYStageRecord { stageId = 3 };
        // The missing name is made from the stage id, so id 3 gives Level3, and the missing map
        // becomes 2001.
        stage.FillShown();
        Assert.Equal(("Level3", 2001), (stage.stageName, stage.mapId));
    }

    [Fact]
    public void A_second_list_of_a_type_replaces_the_first_and_a_like_counts_one_in_the_shown_list()
    {
        var data = UIStageBrowserDataMgr.instance;
        data.SetDataMgr(new UIDiyStageRecords.ProjectInfoReply { type = 1, pageCount = 1, model = [new DIYStageProjectModel { makerPlayerId = "7", goodCount = 3 }] });
        // Same type, so both list and page count are replaced and not joined: maker 7 is gone and
        // the count is 2.
        data.SetDataMgr(new UIDiyStageRecords.ProjectInfoReply { type = 1, pageCount = 2, model = [new DIYStageProjectModel { makerPlayerId = "8", goodCount = 5 }] });
        Assert.Equal(2, data.PagesNum(1));
        Assert.Equal("8", Assert.Single(data.GetItemData(1)!).makerPlayerId);

        // Tells LikeBack which list is shown; it looks for the liked project there.
        data.SaveIndex = 1;
        // The project is found by its maker's id and its own count goes from 5 to 6; the 99 in the
        // reply is not copied. The unknown maker in the next call changes nothing.
        data.LikeBack(new DIYStageProjectModel { makerPlayerId = "8", goodCount = 99 });
        data.LikeBack(new DIYStageProjectModel { makerPlayerId = "nobody" });
        Assert.Equal(6, data.GetItemData(1)![0].goodCount);
        Assert.Empty(data.likeStage);

        data.ReleaseData();
        // After a release the type has no list at all and gives null, unlike a reply without
        // projects, which leaves an empty list.
        Assert.Equal((0, null), (data.PagesNum(1), data.GetItemData(1)));
    }

    [Fact]
    public void A_list_without_its_projects_keeps_an_empty_list_rather_than_none()
    {
        UIStageBrowserDataMgr.instance.SetDataMgr(Util.ToObject<UIDiyStageRecords.ProjectInfoReply>("""{"type":0,"pageCount":1,"error":0}"""));
        Assert.Empty(UIStageBrowserDataMgr.instance.GetItemData(0)!);
    }

    [Fact]
    public void A_forced_logout_forgets_the_project_the_stage_and_the_lists()
    {
        // These two are static members and not part of the instance, so disposing the instance has
        // to clear them as well.
        UIStageBrowserDataMgr.MeAuditDiyProjectModel = new DIYStageProjectModel { projectName = "first account's" };
        UIStageBrowserDataMgr.NowDiyStageVo = new DIYStageRecord();
        UIStageBrowserDataMgr.instance.SetDataMgr(new UIDiyStageRecords.ProjectInfoReply { type = 0, model = [] });
        UIStageLevelSelectState.instance.leveId = [1, 2];
        EditCardDataMgr.instance.AddDiyData(new DIYCharacterModel { PlayerDiyid = 4 });

        // what a forced logout disposes
        UIStageBrowserDataMgr.instance.Dispose();
        UIStageLevelSelectState.instance.Dispose();
        EditCardDataMgr.instance.Dispose();

        Assert.Null(UIStageBrowserDataMgr.MeAuditDiyProjectModel);
        Assert.Null(UIStageBrowserDataMgr.NowDiyStageVo);
        Assert.Empty(UIStageBrowserDataMgr.ModelItemDic);
        Assert.Empty(UIStageLevelSelectState.instance.leveId);
        Assert.Empty(EditCardDataMgr.DiyModel);
    }

    [Theory]
    [InlineData(2, new[] { 1, 2, 3, 4 }, new[] { 1, 2 }, new[] { 1, 2, 3 }, new[] { 4 })]
    [InlineData(2, new[] { 1, 2, 3 }, new int[0], new[] { 1 }, new[] { 2, 3 })]
    [InlineData(1, new[] { 1, 2, 3, 4 }, new int[0], new[] { 1, 2, 3, 4 }, new int[0])]
    [InlineData(3, new[] { 1, 2, 3, 4 }, new int[0], new[] { 1, 2, 3, 4 }, new int[0])]
    // stage 2 deleted: stage 3 is next once 1 is cleared, not a stage 2 nobody can fight
    [InlineData(2, new[] { 1, 3, 4 }, new[] { 1 }, new[] { 1, 3 }, new[] { 4 })]
    // the stages arrive in any order; an earlier stage not cleared comes first
    [InlineData(2, new[] { 5, 3, 1 }, new[] { 3 }, new[] { 1, 3 }, new[] { 5 })]
    public void A_stage_is_open_when_cleared_or_next_and_only_a_played_project_locks_any(int mode, int[] stages, int[] cleared, int[] open, int[] locked)
    {
        var manage = UIStageLevelSelectState.instance;
        manage.NowType = (LevelListMode)mode;
        manage.leveId = cleared.ToList();
        // The next stage is the lowest id not yet cleared, whatever order the stages come in. Of
        // 5, 3 and 1 with 3 cleared it is 1, so 5 stays locked. Of 1, 3 and 4 with 1 cleared it is
        // 3.
        var next = manage.NextStageId(stages.Select(id => new DIYStageRecord { stageId = id }));
        // Only one stage can be next, so in modes 1 and 3, where all are open with none cleared,
        // IsUnlock itself must say yes to each.
        bool IsOk(int id) => id == next || manage.IsUnlock(id);
        Assert.All(open, id => Assert.True(IsOk(id)));
        Assert.All(locked, id => Assert.False(IsOk(id)));
    }
}
