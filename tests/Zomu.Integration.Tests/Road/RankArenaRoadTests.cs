/*
 * Drives the ranked arena commands of module 28 from client to local server and back, in one long
 * scenario on a single signed-in account. The local function Round sends a command and runs the
 * client until the matching event or screen shows; the asserts then read the client's arena data.
 * The steps share state and depend on their order: the bought fight is spent by the sweep, the
 * challenged rival is the one swapped with, and the shared record comes from that fight.
 */
using Zomu.Client.Arena;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.LocalServers.Game;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The ranked arena over loopback as arena@zomu.test: the start-up data brings its rank and fights, and each of the
/// module's commands comes back as the event or screen its reply leads to, with the data the stand-in holds.
/// </summary>
[Collection("GameSocket")]
public sealed class RankArenaRoadTests
{
    private const string User = "arena@zomu.test";

    private static UIRankArenaDataMgr Data => UIRankArenaDataMgr.instance;

    [Fact]
    public void The_arena_holds_rank_8_with_five_fights_and_every_command_round_trips_to_its_event()
    {
        using var h = SignedIn(User, "zomu_arena");
        // The server's own record of the role, read straight from the store, so that the client's
        // data can be checked against it.
        var role = h.World.Store.Find(User)!.players[RoadHarness.ServerId];

        // from the start-up data: the rank, the fights and the players around, the role among them, best first
        Assert.Equal((8, 5), (Data.ArenaRankInfo.myRank, Data.ArenaRankInfo.restBattleCount));
        Assert.Contains(Data.ArenaRankInfo.roleList, r => r.playerId == role.guid && r.rank == 8);
        // Compares the list with its own sorted copy: ranks 7, 8, 9 pass, while 8, 7, 9 would
        // fail.
        Assert.Equal(Data.ArenaRankInfo.roleList.Select(r => r.rank).Order(), Data.ArenaRankInfo.roleList.Select(r => r.rank));
        Assert.NotNull(Data.ServerName(RankArenaModule.LocalServerId));

        using var messages = new MessageRecorder()
            .Watch(EMessage.Refresh_JJCRanking, EMessage.Refresh_Rank_FightTimes, EMessage.JJC_Recode_Reward, EMessage.Rank_Get_RankingRank)
            .WatchArgument(EMessage.JJC_ShareBattle, EMessage.Rank_Like_Refresh);
        // The recorder is emptied before each send, so an earlier round's event cannot satisfy the
        // wait. This matters for 28/1, which is sent twice and ends on the same event both times.
        void Round(string what, Action send, Func<bool> done)
        {
            messages.Events.Clear();
            messages.Posted.Clear();
            messages.Opened.Clear();
            send();
            h.RunUntil(done, what);
        }
        // Reads the list as it stands at the call, so the same rank can give another player after
        // a refresh. Single throws when the rank is missing or held twice.
        long At(int rank) => Data.ArenaRankInfo.roleList.Single(r => r.rank == rank).playerId;

        Round("28/1", UIRankArenaRequest.GetRankArenaInfo, () => messages.Events.Contains(EMessage.Refresh_JJCRanking));
        // The player one place above the role's 8. It is kept from before the fight, because its
        // id is looked for at rank 8 afterwards.
        var rival = Data.ArenaRankInfo.roleList.Single(r => r.rank == 7);

        Round("28/2", () => UIRankArenaRequest.GetRoleInfo(rival.playerId), () => messages.Opened.Contains(EPanelID.FriendInfo));
        Assert.Equal(rival.playerName, Data.RoleInfo!.infoVo!.name);

        Round("28/7", () => UIRankArenaRequest.GetRankingRank(RankArenaModule.LocalServerId), () => messages.Events.Contains(EMessage.Rank_Get_RankingRank));
        Assert.Equal((RankArenaModule.RankingListed, 3), (Data.rankSvo!.ranks.Count, Data.rankSvo.can_like));

        var top = Data.rankSvo.ranks[0];
        // The count is copied first, because the reply is expected to raise it on this same entry:
        // likes + 1, with the likes left going from 3 to 2.
        var likes = top.like;
        Round("28/10", () => UIRankArenaRequest.GoLike(top.playerId), () => messages.Posted.Contains((EMessage.Rank_Like_Refresh, top.playerId)));
        Assert.Equal((likes + 1, 2), (top.like, Data.rankSvo.can_like));

        var diamonds = PlayerData.playerVo!.diamond;
        Round("28/6", UIRankArenaRequest.BuyBattleCounts, () => messages.Events.Contains(EMessage.Refresh_Rank_FightTimes));
        Assert.Equal((6, 1), (Data.ArenaRankInfo.restBattleCount, Data.ArenaRankInfo.buyCounts));
        // The payment is awaited on its own, since the fight count's event does not prove that the
        // diamond balance has changed yet.
        h.RunUntil(() => PlayerData.playerVo!.diamond == diamonds - ShopContent.Default.BattleCountsPrice(1), "the diamonds paid");

        Round("28/4", () => UIRankArenaRequest.ArenaSweep(9, At(9)), () => messages.Opened.Contains(EPanelID.JJCRankRecode));
        // The sweep of rank 9 costs one fight: 5 at the start, 6 after the purchase, 5 again here.
        Assert.Equal(5, Data.ArenaRankInfo.restBattleCount);

        Round("28/5", UIRankArenaRequest.GetReward, () => messages.Events.Contains(EMessage.JJC_Recode_Reward));
        Assert.True(Data.RewardInfo!.itemNum > 0);

        Round("28/11", UIRankArenaRequest.GetRankPower, () => messages.Opened.Contains(EPanelID.UICPRankingPanel));
        Assert.NotEmpty(Data.powerInfo!.ranklist!);

        // the challenge enters the battle with the arena team (the first five cards when no arena state stands for it)
        UIArenaDataMgr.instance.ArenaInfoVo ??= new()
        {
            cardPoslist = UICardDataMgr.instance.cardAllList.Take(5).Select((c, i) => new UIArenaRecords.CardPosRecord { cardId = c.cardId, index = i, playerId = role.guid }).ToList(),
        };
        Round("28/3", () => UIRankArenaRequest.Fight(7, rival.playerId), () => messages.Opened.Contains(EPanelID.JJCEnterBattle));
        Assert.Equal(EBattleType.RANK_ARENA, UIPresetTeamMgr.instance.battleType);
        Assert.Equal(5, SentBody(h, 6, 6).GetProperty("group").GetArrayLength());
        // Looks at the battle the server holds for the role, beside the client's own battle type
        // above.
        Assert.Equal(11, h.World.Battles.BattleOf(role)!.Script.battleType);

        // the battle's end is played by the stand-in's own tests: here it is won at once, and the state shows the swap
        h.Servers.Game.Module<RankArenaModule>().Fought(role, won: true, videoId: "rank-road-1");
        // The win was entered on the server directly, so the client asks for the arena again to
        // see it: the role moves from 8 to 7 and the rival from 7 to 8.
        Round("28/1 after the fight", UIRankArenaRequest.GetRankArenaInfo, () => messages.Events.Contains(EMessage.Refresh_JJCRanking));
        Assert.Equal(7, Data.ArenaRankInfo.myRank);
        Assert.Equal(rival.playerId, At(8));

        Round("28/8", () => UIRankArenaRequest.Share("rank-road-1"), () => messages.Posted.Contains((EMessage.JJC_ShareBattle, "rank-road-1")));
        Assert.True(Data.ArenaRankInfo.records.Single(r => r.videoId == "rank-road-1").isShare);
        h.RunUntil(() => h.Toasts.Contains("ui_jjc_shareSuccess") || h.Toasts.Contains("Shared"), "the share's toast");

        // No watched event is tied to this reply, so the round ends once the wait spinner is down.
        Round("28/9", UIRankArenaRequest.GetRankIDList, () => !UIWaiting.isShowing);
        Assert.Equal(RankArenaModule.LocalServerName, Data.ServerName(RankArenaModule.LocalServerId));
    }
}
