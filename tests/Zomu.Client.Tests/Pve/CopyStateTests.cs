/*
 * Checks what StoryProgressMgr derives from a stored copy state: the next level, a map's troop
 * limit, the badge flags and the remembered chapter. It also checks how formation records are read
 * and what UIPresetTeamMgr sends for a copy battle. Most tests create a CopyProbe for the sample
 * tables, store a state with CopyProbe.State and then read the static properties. Those properties
 * outlive a single call, and reading one of them changes what the next read returns, so the order
 * of the asserts matters.
 */
using System.Text.Json;
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Session;

namespace Zomu.Client.Tests.Pve;

/// <summary>The queries and badge flags of the copy state, its chapter memory, and the formation it sends.</summary>
[Collection("EngineLog")]
public sealed class CopyStateTests
{
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(12, 13)]
    public void The_next_level_to_clear_is_one_past_the_last_cleared_and_1_without_a_state(int lastPassed, int next)
    {
        using var p = new CopyProbe();
        // A case of -1 posts no reply at all, so it covers the time before a state has arrived.
        // That gives 1, the same answer as a state with 0 levels cleared.
        if (lastPassed >= 0) CopyProbe.State("{\"lastPassMainId\":" + lastPassed + "}");
        Assert.Equal(next, StoryProgressMgr.nextPassMainId);
    }

    /// <summary>
    /// Level 1 admits 4 troops as Main but 0 as Branch or JJC, because those types look the id up
    /// in the branch table. Level 201 gives its 4 troops under JJC for the same reason.
    /// </summary>
    [Theory]
    [InlineData(1, EBattleType.Main, 4)]
    [InlineData(3, EBattleType.Main, 5)]
    [InlineData(99, EBattleType.Main, 0)]
    [InlineData(1, EBattleType.Branch, 0)]
    [InlineData(1, EBattleType.JJC, 0)]
    [InlineData(101, EBattleType.Branch, 5)]
    [InlineData(201, EBattleType.JJC, 4)]
    public void A_copy_battle_admits_its_maps_troops_read_from_the_branch_table_for_any_type_but_main(int level, EBattleType type, int troops)
    {
        using var p = new CopyProbe();
        var row = type == EBattleType.Main ? (IStageCfg?)StageMainCfgHelper.instance.GetCfg(level) : StageBranchCfgHelper.instance.GetCfg(level);
        // The first check derives the limit from the table row, with 0 when there is no row; the
        // second pins the number the sample tables hold.
        Assert.Equal(row == null ? 0 : row.mapCfg!.maxTroops, StoryProgressMgr.GetMapIntoBattleNum(level, type));
        Assert.Equal(troops, StoryProgressMgr.GetMapIntoBattleNum(level, type));
    }

    /// <summary>
    /// The first chest of chapter 1 needs 9 stars: 8 leave its badge off and 9 turn it on. At 15
    /// stars with that chest claimed the badge is off, so the second needs more than 15. Round 1 of
    /// the all-star rewards is reached at 15 stars, but once ids 1 and 2 are claimed its badge goes
    /// off, and with count 0 it stays off. Chapter 7 raises nothing even with 99 stars.
    /// </summary>
    [Theory]
    [InlineData("""{"chapterStar":[]}""", false, false)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":8}]}""", false, false)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":9}]}""", true, false)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":18,"isGetReward1":true,"isGetReward2":true}]}""", false, false)]
    [InlineData("""{"chapterStar":[{"chapterId":7,"starNum":99}]}""", false, false)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":15}],"count":1}""", true, true)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":15,"isGetReward1":true}],"count":1,"mainAllStarIds":[1,2]}""", false, false)]
    [InlineData("""{"chapterStar":[{"chapterId":1,"starNum":15}],"count":0}""", true, false)]
    public void The_badges_follow_the_chests_and_the_all_star_round_the_stars_reach(string state, bool chest, bool allStar)
    {
        using var p = new CopyProbe();
        var messages = new MessageRecorder().WatchArgument(EMessage.RedPoint_CopyStarReward);
        CopyProbe.State(state);
        Assert.Equal((chest, allStar), (StoryProgressMgr.IsRedCopy, StoryProgressMgr.IsRedStarReward));
        // without a round the all-star badge is not even posted
        Assert.Equal(state.Contains("\"count\":1", StringComparison.Ordinal), messages.Posted.Any(m => m.id == EMessage.RedPoint_CopyStarReward));
        messages.Dispose();
    }

    [Fact]
    public void Claiming_a_chest_of_a_chapter_without_an_entry_appends_one_and_recomputes_the_chest_badge()
    {
        using var p = new CopyProbe();
        CopyProbe.State("""{"chapterStar":[{"chapterId":1,"starNum":9}]}""");
        // The state has no entry for chapter 2, so the claim appends one with 0 stars and only the
        // second flag set. The badge stays on because the first chest of chapter 1 is still
        // waiting; claiming that one below turns it off.
        StoryProgressMgr.instance.SetStarRewrdIsGet(new UIStageRecords.GetStarRewardArgs { level = 2, rewardIndex = 2 });
        var added = StoryProgressMgr.copyInfo!.chapterStar.Single(c => c.chapterId == 2);
        Assert.Equal((0, false, true), (added.starNum, added.isGetReward1, added.isGetReward2));
        Assert.True(StoryProgressMgr.IsRedCopy);
        StoryProgressMgr.instance.SetStarRewrdIsGet(new UIStageRecords.GetStarRewardArgs { level = 1, rewardIndex = 1 });
        Assert.False(StoryProgressMgr.IsRedCopy);
    }

    [Fact]
    public void A_new_chapter_is_new_once_and_a_forced_logout_forgets_the_maps_memory()
    {
        using var p = new CopyProbe();
        CopyProbe.State("""{"lastPassMainId":6}""");
        // Reading IsNewZHangJie has a side effect: the first read reports the new chapter and
        // remembers it, so the second returns false. An extra read before this one, even in a
        // debugger, would use up the true answer.
        Assert.True(StoryProgressMgr.IsNewZHangJie);
        Assert.False(StoryProgressMgr.IsNewZHangJie);
        Assert.Equal(2, StoryProgressMgr.MaxZhangJie);
        // Both values are moved away from -1 here, so the reset below has something to clear.
        StoryProgressMgr.MainXianNum = 2;
        StoryProgressMgr.MainLevelId = 5;
        Assert.True(StoryProgressMgr.IsZuiHouYiZhang);

        // These values are static and would otherwise carry over to the next account. The reset
        // puts the three chapter and level values at -1, RecordBranchType at 0, and the pending
        // jump and the copy state at null.
        ClientReset.Account();

        Assert.Equal((-1, -1, -1, 0), (StoryProgressMgr.MainXianNum, StoryProgressMgr.MainLevelId, StoryProgressMgr.MaxZhangJie, StoryProgressMgr.RecordBranchType));
        Assert.Null(UIStageMapPanel.jumpToStage);
        Assert.Null(StoryProgressMgr.copyInfo);
    }

    /// <summary>
    /// A playerId left out of the body reads as 0. The long cardId is 2^53 + 1, the first whole
    /// number a double cannot hold exactly, so it has to be read as an integer.
    /// </summary>
    [Theory]
    [InlineData("""{"cardPoslist":[]}""", 0, 0L)]
    [InlineData("""{"cardPoslist":[{"cardId":7,"index":2}]}""", 1, 0L)]
    [InlineData("""{"cardPoslist":[{"cardId":9007199254740993,"index":0,"playerId":77}]}""", 1, 77L)]
    public void Formation_records_read_as_the_wire_has_them(string json, int count, long playerId)
    {
        var record = Util.ToObject<UIArenaRecords.SetFormationArgs>(json);
        Assert.Equal(count, record.cardPoslist.Count);
        if (count > 0) Assert.Equal(playerId, record.cardPoslist[0].playerId);
        // A new record is written with an empty list and not null. IncludeFields is needed because
        // System.Text.Json skips public fields by default.
        Assert.Equal("""{"cardPoslist":[]}""", JsonSerializer.Serialize(new UIArenaRecords.SetFormationArgs(), new JsonSerializerOptions { IncludeFields = true }));
    }

    /// <summary>
    /// Six cards on level 1 are cut to indexes 0 to 3, while three cards all go through. Level 99
    /// has no map to set a limit, and its two cards are both sent, so a missing row does not cut
    /// the team to nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 0, 1, 2 })]
    [InlineData(1, 6, new[] { 0, 1, 2, 3 })]
    [InlineData(99, 2, new[] { 0, 1 })]
    public void The_copy_formation_numbers_the_own_cards_and_sends_none_past_the_maps_deploy_cells(int level, int cards, int[] indexes)
    {
        using var p = new CopyProbe();
        var ids = Enumerable.Range(1, cards).Select(i => (long)i).ToList();
        // Each id in the battle group needs an owned card with the same cardId, so both lists are
        // built from the same ids.
        Zomu.Client.Cards.UICardDataMgr.instance.cardAllList = ids.ConvertAll(id => new Zomu.Client.Cards.PlayerCardRecord { cardId = id, baseId = 5 });
        PlayerData.playerVo!.battleGroup = ids;
        UIPresetTeamMgr.instance.battleType = EBattleType.Main;
        UIPresetTeamMgr.instance.levelId = level;
        // Called after the cards, the group, the type and the level are in place, so the formation
        // checked below reflects them.
        UIPresetTeamMgr.instance.SyncFormation();
        Assert.Equal(indexes, UIPresetTeamMgr.instance.FormationToSend().Select(c => c.index));
        UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
        Assert.Null(UIPresetTeamMgr.instance.GetFormationPosVo());
    }
}
