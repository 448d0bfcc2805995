/*
 * Checks what the copy records work out for themselves: the text of the next branch refresh hour,
 * and the map, first enemy and first drop found through a level id. The lookup test opens a
 * KitProbe and reloads the map, monster and drop tables through it before it reads a record,
 * because the expected ids are those of the sample rows.
 */
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;

namespace Zomu.Client.Tests.Pve;

/// <summary>What the copy records derive from the sample tables and the clock.</summary>
[Collection("EngineLog")]
public sealed class StageRecordsTests
{
    /// <summary>
    /// Reaching a refresh hour counts as past it: at 5 the answer is already 17:00, and from 17 on
    /// it wraps round to 05:00.
    /// </summary>
    [Theory]
    [InlineData(0, "05:00")]
    [InlineData(4, "05:00")]
    [InlineData(5, "17:00")]
    [InlineData(16, "17:00")]
    [InlineData(17, "05:00")]
    [InlineData(23, "05:00")]
    public void The_next_branch_refresh_is_the_first_hour_not_yet_reached_and_the_first_again_past_both(int hour, string shown) =>
        Assert.Equal(shown, UIStageRecords.StageInfoReply.NextRefreshTime(hour, 5, 17));

    [Fact]
    public void The_copy_state_and_a_branch_stage_name_their_level_s_map_first_enemy_and_first_drop()
    {
        using var kit = new KitProbe();
        kit.Tables.Reload(MapCfgHelper.instance.ReloadConfig, MonsterCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig);

        // level 1 cleared: level 2 is next, on map 1, its enemies 1001, 1002, 1003, its drops 10101 then 10201
        var info = new UIStageRecords.StageInfoReply { lastPassMainId = 1 };
        Assert.Equal(2, info.copyCfg!.id);
        Assert.Equal(1, info.mapCfg!.id);
        Assert.Equal(1001, info.firstMonsterCfg!.id);
        Assert.Equal(10101, info.firstDropItemCfg!.id);

        // The same level id leads on to the stage row, its map and its first enemy, while isFinish
        // depends on status alone: 2 is finished, 1 is not.
        var branch = new UIStageRecords.BranchRecord { levelId = 102, status = 2 };
        Assert.True(branch.isFinish);
        Assert.False(new UIStageRecords.BranchRecord { levelId = 102, status = 1 }.isFinish);
        Assert.Equal(102, branch.copyCfg!.id);
        Assert.Equal(2, branch.mapCfg!.id);
        Assert.Equal(1003, branch.firstMonsterCfg!.id);

        // a stage without a row names nothing
        var unknown = new UIStageRecords.BranchRecord { levelId = 999 };
        Assert.Null(unknown.copyCfg);
        Assert.Null(unknown.mapCfg);
        Assert.Null(unknown.firstMonsterCfg);
    }
}
