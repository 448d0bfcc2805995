using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// A signed-in player against the sample tables and maps, with a game socket whose queued frames the test
/// reads and the log the client writes; a scene host when the test needs actors on the map. Every battle
/// session starts empty and is emptied again.
/// </summary>
internal sealed class BattleScope : IDisposable
{
    /// <summary>The local player, above 2^31 like real ids.</summary>
    public const long Guid = 5_000_000_123;

    public const int OurGroup = 1;
    public const int EnemyGroup = 2;

    /// <summary>Our start card's battle id, above 2^31.</summary>
    public const long StartCard = 3_000_000_001;

    private static readonly string[] BattleTables =
    [
        "CardCfg", "MonsterCfg", "SkillCfg", "SkillEffectCfg", "BuffCfg", "MapCfg", "WeatherCfg", "UnionBossCfg", "WorldBossCfg",
        "CardAICfg", "CopyMainCfg", "CopyBranchCfg", "RewardCfg",
    ];

    private static readonly Lazy<Dictionary<string, byte[]>> Packed = new(() =>
        BattleTables.ToDictionary(name => name, name => CfgTablePacker.PackFor(name, ContentFiles.Read(name))));

    public readonly TableScope Tables = new();
    public readonly LogCapture Log = new();
    public readonly SceneHost? Scene;

    /// <summary>Screens asked open or hidden, and the events named to <see cref="Watch"/>.</summary>
    public readonly MessageRecorder Messages = new();

    public readonly DialogRecorder Dialogs = new();

    private readonly GlobalRules _rules;
    private readonly GameSocket _socket;

    public BattleScope(bool scene = false, params (string Cell, string Text)[] rules)
    {
        ClientReset.Account();
        // a fresh battle: the resources an earlier test's battle asked for (or found missing) are not this one's
        BattleResCache.instance.Clear();
        // only the battle's tables: the others stay as other tests expect them, the language table above all
        foreach (var (name, bytes) in Packed.Value) Tables.Bytes(name, bytes);
        foreach (var (name, text) in ContentFiles.Resources("mapconfig")) Tables.Map(name, text);
        var tables = CfgContentRules.AllTables();
        foreach (var name in BattleTables) tables[name].Reload();
        _rules = new GlobalRules(rules);
        PlayerData.playerVo = new PlayerRecord { guid = Guid, name = "Tester" };
        _socket = new GameSocket();
        if (scene) Scene = new SceneHost();
    }

    /// <summary>Records every post of the events, those with no argument and those with one (with it).</summary>
    public void Watch(params EMessage[] ids) => Messages.Watch(ids).WatchArgument(ids);

    /// <summary>The watched events' posts with one argument.</summary>
    public List<(EMessage msg, object? arg)> Posted => Messages.Posted;

    public int PostsOf(EMessage id) => Messages.Events.Count(e => e == id) + Messages.Posted.Count(p => p.id == id);

    /// <summary>Dialogs and toasts asked for, by panel and text.</summary>
    public IReadOnlyList<(EPanelID id, string text)> Shown =>
        Dialogs.Shown.Select(s => (s.id, s.data.data switch { string text => text, UIDialogData dialog => dialog.Text, _ => string.Empty })).ToArray();

    /// <summary>The frames queued on the game socket since the scope began.</summary>
    public List<(int module, int cmd, string body)> Sent() => Support.Frames.Read(_socket.QueuedSpan.ToArray());

    public List<(int module, int cmd, string body)> SentBattle() => Sent().Where(f => f.module == (int)ENetModule.Battle).ToList();

    private int _fileMark;
    private int _engineMark;

    /// <summary>Lines of the client's log file carrying the text, since <see cref="Mark"/> (or the start).</summary>
    public int LogLines(string text) => Log.File()[_fileMark..].Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Engine log lines carrying the text, since <see cref="Mark"/>.</summary>
    public int EngineLines(string text) => Log.Engine.Skip(_engineMark).Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>From here on the log counts begin again.</summary>
    public void Mark()
    {
        _fileMark = Log.File().Length;
        _engineMark = Log.Engine.Count;
    }

    /// <summary>
    /// An init push of main level 1 on map 1 from the sample tables: our start card and a second card, and two
    /// enemy waves (two slimes, then a wolf).
    /// </summary>
    public static JsonObject InitPush(int currWave = 1, EBattleType type = EBattleType.Main, bool reconnection = false)
    {
        static JsonObject Card(long playerId, int group, long id, int baseId, int source, int x, int y, int d, string alias, long maxHp) => new()
        {
            ["playerName"] = playerId == Guid ? "Tester" : "",
            ["playerId"] = playerId,
            ["groupId"] = group,
            ["cardId"] = id,
            ["baseCardId"] = baseId,
            ["configSource"] = source,
            ["level"] = 1,
            ["maxHp"] = maxHp,
            ["hp"] = maxHp,
            ["maxMp"] = 120,
            ["mp"] = 60,
            ["maxSp"] = 0,
            ["jump"] = 1.5,
            ["fight"] = 4_000_000_000L,
            ["speed"] = 12,
            ["movement"] = 4,
            ["x"] = x,
            ["y"] = y,
            ["d"] = d,
            ["alias"] = alias,
            ["usedSkills"] = new JsonArray(),
            ["attackSkill"] = new JsonObject { ["id"] = source == 0 ? 101 : 201, ["level"] = 1 },
            ["activeSkill"] = new JsonObject { ["id"] = source == 0 ? 102 : 0, ["level"] = 1 },
            ["buffList"] = new JsonArray(),
        };
        JsonObject Wave(params JsonObject[] cards) => new() { ["cardSVos"] = new JsonArray(cards) };
        return new JsonObject
        {
            ["playerId"] = Guid,
            ["ourarmy"] = new JsonObject
            {
                ["playerId"] = Guid,
                ["groupId"] = OurGroup,
                ["name"] = "Tester",
                ["icon"] = "head_1",
                ["cardSVos"] = new JsonArray(Wave(Card(Guid, OurGroup, StartCard, 4, 0, 1, 1, 0, "hero", 3_000_000_000L), Card(Guid, OurGroup, 2, 7, 0, 2, 1, 0, "bron", 1500))),
            },
            ["enemy"] = new JsonObject
            {
                ["groupId"] = EnemyGroup,
                ["name"] = "Slimes",
                ["icon"] = "mon_slime_head",
                ["cardSVos"] = new JsonArray(
                    Wave(Card(0, EnemyGroup, 11, 1001, 1, 7, 7, 2, "slime1", 420), Card(0, EnemyGroup, 12, 1001, 1, 8, 8, 2, "slime2", 420)),
                    Wave(Card(0, EnemyGroup, 21, 1003, 1, 7, 8, 2, "wolf", 650))),
            },
            ["currWave"] = currWave,
            ["battleType"] = (int)type,
            ["battleSceneId"] = 1,
            ["weatherId"] = 2,
            ["levelId"] = 1,
            ["reconnection"] = reconnection,
            ["currRound"] = 1,
            ["offensiveGroupId"] = OurGroup,
            ["offensiveCardId"] = StartCard,
            ["roundEndTime"] = 1_900_000_000_000L,
            ["captainId"] = 0,
        };
    }

    /// <summary>Every card record of the push, ours and each wave's.</summary>
    public static IEnumerable<JsonObject> Cards(JsonObject push) =>
        new[] { "ourarmy", "enemy" }.SelectMany(side => push[side]!["cardSVos"]!.AsArray())
            .SelectMany(wave => wave!["cardSVos"]!.AsArray()).Select(card => card!.AsObject());

    /// <summary>Moves cards of the push to other cells.</summary>
    public static JsonObject Place(JsonObject push, params (long card, int x, int y)[] cells)
    {
        foreach (var (card, x, y) in cells)
        {
            var record = Cards(push).Single(c => (long)c["cardId"]! == card);
            record["x"] = x;
            record["y"] = y;
        }
        return push;
    }

    /// <summary>Hands a frame of the battle module to the dispatcher, as the socket does.</summary>
    public static void Receive(EBattleCmd cmd, string body) => Receive((int)cmd, body);

    public static void Receive(int cmd, string body)
    {
        BattleReception.Init(ENetModule.Battle);
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Battle, cmd, Encoding.UTF8.GetBytes(body)), string.Empty);
    }

    public static BattleInitPush Push(JsonObject json) => Util.ToObject<BattleInitPush>(json.ToJsonString());

    /// <summary>Begins the battle of the push, as its arrival does.</summary>
    public static BattleMapInfo Begin(JsonObject? json = null)
    {
        BattleDataMgr.SetBattleData(Push(json ?? InitPush()));
        return BattleDataMgr.mapInfo ?? throw new InvalidOperationException("the push was refused");
    }

    /// <summary>A scene actor for the model, registered with the actors of the map; the scope's scene or another host must run.</summary>
    public BattleActor Stand(BattleActorInfo model, bool active = true)
    {
        if (Scene == null && Zomu.Platform.EngineHost.Current == null) throw new InvalidOperationException("no host runs a scene");
        var go = new GameObject("actor " + model.cardId);
        go.SetActive(active);
        BattleActor actor = model.isCardSource ? go.AddComponent<BattleRole>() : go.AddComponent<BattleMonster>();
        actor.actorInfo = model;
        BattleActorMgr.instance.AddActor(actor);
        return actor;
    }

    /// <summary>Both battle timers, as the battle map makes them; the scope's end removes them.</summary>
    public static void MapTimers()
    {
        BattleMap.RemoveTimers();
        BattleMap.timeMgr = new TimerManager();
        BattleMap.scaleTimeMgr = new TimerScaleManager();
    }

    /// <summary>
    /// A battle at its first turn: the push's battle begun, every card of the first wave standing on the map, the
    /// battle timers running. The scope must have a scene.
    /// </summary>
    public BattleMapInfo Field(JsonObject? json = null, bool battleProper = true)
    {
        var map = Begin(json);
        MapTimers();
        foreach (var model in map.roleList.Concat(map.enemyList)) Stand(model);
        if (battleProper) BattleDataMgr.IsBattleing = true;
        return map;
    }

    /// <summary>Gives the turn to a card, as the server's push does.</summary>
    public static void Turn(int group, long card) => BattleDataMgr.SetOffensiveCardId(group, card, 0, false);

    /// <summary>Frames of the scene for <paramref name="seconds"/> of its clock.</summary>
    public void Run(double seconds) => (Scene ?? throw new InvalidOperationException("the scope has no scene")).RunFor(seconds);

    /// <summary>The battle frames of one command queued since the scope began, their bodies parsed.</summary>
    public List<JsonNode> SentOf(EBattleCmd cmd) =>
        SentBattle().Where(f => f.cmd == (int)cmd).Select(f => JsonNode.Parse(f.body)!).ToList();

    /// <summary>
    /// Serves the sample monsters with one more: a copy of monster <paramref name="from"/> as <paramref name="id"/>,
    /// its cells (by number) changed.
    /// </summary>
    public void AddMonster(int from, int id, params (int Cell, string Text)[] cells)
    {
        var rows = ContentFiles.Rows("MonsterCfg");
        var row = rows.Single(l => l.StartsWith(from + "\t", StringComparison.Ordinal)).Split('\t');
        row[0] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (cell, text) in cells) row[cell] = text;
        rows.Add(string.Join("\t", row));
        Tables.Load<MonsterCfgHelper, MonsterCfg>(rows.ToArray());
    }

    /// <summary>Serves the sample maps with cells (by number) of one map changed: its win condition is cell 12, its argument 13.</summary>
    public void ChangeMap(int id, params (int Cell, string Text)[] cells)
    {
        var rows = ContentFiles.Read("MapCfg").Replace("\r", string.Empty).Split('\n').Skip(1).Where(l => l.Length > 0).ToList();
        var index = rows.FindIndex(l => l.StartsWith(id + "\t", StringComparison.Ordinal));
        var row = rows[index].Split('\t');
        foreach (var (cell, text) in cells) row[cell] = text;
        rows[index] = string.Join("\t", row);
        Tables.Load<MapCfgHelper, MapCfg>(rows.ToArray());
    }

    /// <summary>A card record of the sample tables, with the skill slots named.</summary>
    public static BattleCardRecord Record(int baseCardId = 4, EConfigSource source = EConfigSource.Card, int group = OurGroup, long id = 1,
        int attack = 101, int active = 0, int merge = 0, int super_ = 0, int mp = 100, int rage = 0, int movement = 4) =>
        new()
        {
            groupId = group,
            cardId = id,
            baseCardId = baseCardId,
            configSource = source,
            playerId = Guid,
            maxHp = 1000,
            hp = 1000,
            maxMp = 120,
            mp = mp,
            rage = rage,
            movement = movement,
            x = 3,
            y = 3,
            attackSkill = new SkillSlotRecord(attack, 1),
            activeSkill = new SkillSlotRecord(active, 1),
            mergeSkill = new SkillSlotRecord(merge, 1),
            superSkill = new SkillSlotRecord(super_, 1),
        };

    public void Dispose()
    {
        Messages.Dispose();
        Dialogs.Dispose();
        Scene?.Dispose();
        ClientReset.Account();
        UIWaiting.Hide();
        _rules.Dispose();
        Log.Dispose();
        Tables.Dispose();
    }
}
