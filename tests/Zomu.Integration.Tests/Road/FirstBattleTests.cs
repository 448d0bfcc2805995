using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first story level over loopback: a new player's road ends in the battle request, and the server's init
/// push becomes the battle session. The game server's battle side is scripted here: its 6/6 answers and pushes
/// an init push built from the sample content (map 1, the start card, the chapter's monsters).
/// </summary>
[Collection("GameSocket")]
public sealed class FirstBattleTests : IDisposable
{
    private const long StartCardBattleId = 3_000_000_001;
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    private static JsonObject Card(long playerId, int group, long id, int baseId, int source, int x, int y, int d) => new()
    {
        ["playerId"] = playerId,
        ["groupId"] = group,
        ["cardId"] = id,
        ["baseCardId"] = baseId,
        ["configSource"] = source,
        ["level"] = 1,
        ["maxHp"] = 1800,
        ["hp"] = 1800,
        ["maxMp"] = 120,
        ["mp"] = 60,
        ["jump"] = 1.5,
        ["speed"] = source == 0 ? 12 : 6,
        ["movement"] = source == 0 ? 4 : 3,
        ["x"] = x,
        ["y"] = y,
        ["d"] = d,
        ["attackSkill"] = new JsonObject { ["id"] = source == 0 ? 101 : 201, ["level"] = 1 },
        ["buffList"] = new JsonArray(),
        ["usedSkills"] = new JsonArray(),
    };

    /// <summary>Main level 1: the role's start card and a scripted card against two slimes, then a wolf.</summary>
    private static string InitPush(long guid, int startCard) => new JsonObject
    {
        ["ourarmy"] = new JsonObject
        {
            ["playerId"] = guid,
            ["groupId"] = 1,
            ["name"] = "Vera",
            ["cardSVos"] = new JsonArray(new JsonObject { ["cardSVos"] = new JsonArray(Card(guid, 1, StartCardBattleId, startCard, 0, 1, 1, 0), Card(guid, 1, 2, 7, 0, 2, 1, 0)) }),
        },
        ["enemy"] = new JsonObject
        {
            ["groupId"] = 2,
            ["name"] = "mon_slime",
            ["cardSVos"] = new JsonArray(
                new JsonObject { ["cardSVos"] = new JsonArray(Card(0, 2, 11, 1001, 1, 7, 7, 2), Card(0, 2, 12, 1001, 1, 8, 8, 2)) },
                new JsonObject { ["cardSVos"] = new JsonArray(Card(0, 2, 21, 1003, 1, 7, 8, 2)) }),
        },
        ["currWave"] = 1,
        ["battleType"] = 1,
        ["battleSceneId"] = 1,
        ["weatherId"] = 1,
        ["levelId"] = 1,
        ["reconnection"] = false,
        ["currRound"] = 1,
        ["offensiveGroupId"] = 1,
        ["offensiveCardId"] = StartCardBattleId,
        ["roundEndTime"] = 0,
        ["captainId"] = 0,
    }.ToJsonString();

    [Fact]
    public void A_new_visitor_enters_the_first_story_battle_and_its_init_push_becomes_the_session()
    {
        using var h = new RoadHarness();
        h.Servers.Game.Handle(6, 6, r =>
        {
            r.Reply("{\"result\":0}");
            var role = h.World.PlayerOf(r.Connection)!;
            r.Connection.Push(6, 10001, InitPush(role.guid, role.startCardId));
        });
        h.CreateVisitorRole("Vera");
        h.RunUntil(() => BattleDataMgr.mapInfo != null, "the first battle's init push");
        h.Client.RunFrames(20);

        // on the wire: the start-up batch, then entering level 1, then the battle request
        var frames = h.Frames.Select(f => (f.module, f.command)).ToList();
        var lastOfBatch = frames.LastIndexOf((28, 9));
        var enter = frames.IndexOf((7, 1));
        var battle = frames.IndexOf((6, 6));
        Assert.True(lastOfBatch >= 0 && lastOfBatch < enter && enter < battle, string.Join(" ", frames));
        Assert.Equal("{\"levelId\":1,\"isSweep\":false,\"type\":1}", h.SentOne(7, 1).body);
        Assert.Equal("{\"battleType\":1,\"group\":[],\"playerId\":0}", h.SentOne(6, 6).body);

        var map = BattleDataMgr.mapInfo!;
        Assert.Equal((1, 2, EBattleType.Main, 1), (map.GetOurGroupId(), map.GetEnemyGroupId(), map.battleType, map.levelId));
        var hero = map.roleList[0];
        Assert.Equal((StartCardBattleId, 4, PlayerData.playerVo!.guid), (hero.cardId, hero.baseCardId, hero.CardPlayerId));
        Assert.True(hero.IsMyCardBool);
        Assert.Equal("Vera", hero.PlayerName);
        Assert.All(map.roleList, m => Assert.Equal(EActorCamp.Our, m.camp));
        Assert.Equal([11L, 12L], map.enemyList.Select(m => m.cardId));
        Assert.All(map.enemyList, m => Assert.Equal(EActorCamp.Enemy, m.camp));
        Assert.Equal(2, map.GetInitPushVo().enemy!.cardSVos.Count);
        Assert.Equal(1, BattleDataMgr.currWave);
        Assert.True(BattleDataMgr.IsBattleScene);
        // the replies that end the wait may come some frames after the push on a busy machine
        h.RunUntil(() => !UIWaiting.isShowing, "the wait indicator to go");
        Assert.False(h.Opened(EPanelID.MainCity));
        // the load goes on into the battle scene and its prelude
        h.RunUntil(() => h.Opened(EPanelID.BattlePrelude), "the first battle's prelude");
        Assert.Equal(SceneRule.Battle, h.Client.Host.Scenes.activeScene.name);
    }

    [Fact]
    public void A_role_past_the_first_level_reaches_the_main_city_without_a_battle()
    {
        using var h = new RoadHarness();
        h.World.SeedPlayer("lena", "secret1", RoadHarness.ServerId, "Lena", lastPassMainId: 1);
        h.ToMainCity("lena");
        h.Client.RunFrames(20);
        Assert.Empty(h.FramesOf(7, 1));
        Assert.Empty(h.FramesOf(6, 6));
        Assert.Null(BattleDataMgr.mapInfo);
        Assert.NotEqual(SceneRule.Battle, h.Client.Host.Scenes.activeScene.name);
    }
}
