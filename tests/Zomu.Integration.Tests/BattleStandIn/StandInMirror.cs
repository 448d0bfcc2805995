using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>
/// What a client knows of a battle from the pushes alone (cells, HP, waves, who is on turn), and the plain play of
/// a scripted player on it: walk towards the nearest enemy and strike it, with the stand-in's own rules of the map.
/// </summary>
public sealed class StandInMirror
{
    private readonly List<List<JsonObject>> _waves = new();
    private readonly BattleContent _content = BattleContent.Default;

    public StandInMirror(JsonObject init)
    {
        Terrain = _content.Terrain((int)init["battleSceneId"]!)!;
        Ours = init["ourarmy"]!["cardSVos"]![0]!["cardSVos"]!.AsArray().Select(c => c!.AsObject()).ToList();
        foreach (var wave in init["enemy"]!["cardSVos"]!.AsArray()) _waves.Add(wave!["cardSVos"]!.AsArray().Select(c => c!.AsObject()).ToList());
        Enemies = _waves[0].ToList();
        OnTurn = ((int)init["offensiveGroupId"]!, (long)init["offensiveCardId"]!);
    }

    public BattleTerrain Terrain { get; }

    public List<JsonObject> Ours { get; private set; }

    public List<JsonObject> Enemies { get; private set; }

    public (int group, long card) OnTurn { get; set; }

    public JsonObject Card(long id, int group = 1) => (group == 1 ? Ours : Enemies).Single(c => (long)c["cardId"]! == id);

    /// <summary>Takes in a push or a reply that changes what the client knows.</summary>
    public void Apply(int command, JsonObject body)
    {
        switch (command)
        {
            case 10002:
                var card = Card((long)body["cardId"]!, (int)body["groupId"]!);
                var last = body["paths"]!.AsArray()[^1]!;
                (card["x"], card["y"]) = ((int)last["x"]!, (int)last["y"]!);
                break;
            case 10003:
                // the second strike's and the counterattack's records come after the first strike's and hold the end
                var records = body["attackSVolist"]![0]!["defenDamageVos"]!.AsArray()
                    .Concat(body["secondDfDamageVos"]?.AsArray() ?? []).Concat(body["counterDfDamageVos"]?.AsArray() ?? []);
                foreach (var hit in records)
                {
                    var side = (int)hit!["groupId"]! == 1 ? Ours : Enemies;
                    var target = side.Single(c => (long)c["cardId"]! == (long)hit["cardId"]!);
                    target["hp"] = (long)hit["hp"]!;
                    if ((long)hit["hp"]! == 0) side.Remove(target);
                }
                break;
            case 10004:
                OnTurn = ((int)body["offensiveGroupId"]!, (long)body["offensiveCardId"]!);
                break;
            case 10005:
            case 10014:
                Ours = body["ourarmyCards"]!.AsArray().Select(c => c!.AsObject()).ToList();
                Enemies = body["enemyCards"]!.AsArray().Select(c => c!.AsObject()).ToList();
                OnTurn = ((int)body["offensiveGroupId"]!, (long)body["offensiveCardId"]!);
                break;
            case 10010:
                foreach (var w in body["wavelist"]!.AsArray())
                    Enemies.AddRange(_waves[(int)w! - 1].Where(c => !Enemies.Exists(e => (long)e["cardId"]! == (long)c["cardId"]!)));
                break;
        }
    }

    public BattleBoard Board()
    {
        var board = new BattleBoard(Terrain, _content.MovementCost);
        foreach (var c in Ours) board.Stand([Cell(c)], false);
        foreach (var c in Enemies) board.Stand([Cell(c)], true);
        return board;
    }

    public static BattleCell Cell(JsonObject c) => new((int)c["x"]!, (int)c["y"]!);

    /// <summary>Where the card on turn walks: the free cell of its range nearest to the nearest enemy; none to stay.</summary>
    public List<BattleCell>? Walk(JsonObject card)
    {
        var from = Cell(card);
        var target = Enemies.MinBy(e => Cell(e).Distance(from));
        if (target == null || Aim(card, 1) != null) return null;
        var board = Board();
        var range = board.MoveRange(from, (int)card["movement"]!, false, (float)(double)card["jump"]!);
        if (range.Count == 0) return null;
        var best = range.MinBy(r => r.cell.Distance(Cell(target))).cell;
        if (best.Distance(Cell(target)) >= from.Distance(Cell(target))) return null;
        return board.Seek(from, best, false, (float)(double)card["jump"]!, BattleBoard.MaxMovement);
    }

    /// <summary>A cell where the card's skill of <paramref name="slotType"/> hits an enemy from where it stands, nearest enemy first.</summary>
    public BattleCell? Aim(JsonObject card, int slotType)
    {
        var slot = slotType == 1 ? "attackSkill" : "activeSkill";
        if (_content.Skill((int)card[slot]!["id"]!) is not { } skill) return null;
        var board = Board();
        var from = Cell(card);
        foreach (var enemy in Enemies.OrderBy(e => Cell(e).Distance(from)))
        {
            foreach (var aim in BattleSkillRange.Attack(board, from, skill))
            {
                var area = skill.PicksCell ? BattleSkillRange.Explode(board, from, skill, aim) : [aim];
                if (area.Contains(Cell(enemy))) return aim;
            }
        }
        return null;
    }
}
