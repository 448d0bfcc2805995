using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The rules of a role's chosen team on a map: a formation keeps each card on a start point of the map (its place
/// in the map's player start points), one card a place, no more cards than the map takes, every card the role's
/// own or a card a friend lends. A battle that plays the chosen team stands each card on the start point of its
/// stored place, and a card without a usable one on the lowest free point.
/// </summary>
public static class BattleTeam
{
    /// <summary>Our side's facing on the map: towards the enemy's side.</summary>
    public const int Facing = 1;

    /// <summary>The enemy side's facing on the map: towards ours.</summary>
    public const int EnemyFacing = 3;

    /// <summary>The map's player start points in their order; none for a map without row.</summary>
    public static List<(int x, int y)> StartPoints(BattleContent content, int mapId) => Points(content, mapId, "playerPointA");

    /// <summary>The map's enemy start points in their order; none for a map without row.</summary>
    public static List<(int x, int y)> EnemyPoints(BattleContent content, int mapId) => Points(content, mapId, "playerPointB");

    private static List<(int x, int y)> Points(BattleContent content, int mapId, string column)
    {
        ArgumentNullException.ThrowIfNull(content);
        var points = new List<(int, int)>();
        if (content.Map(mapId) is not { } row) return points;
        foreach (var point in row.Text(column).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var xyz = point.Split(',');
            if (xyz.Length >= 2 && int.TryParse(xyz[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x) && int.TryParse(xyz[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y))
                points.Add((x, y));
        }
        return points;
    }

    /// <summary>How many cards the map takes; 0 for a map without row.</summary>
    public static int MaxTroops(BattleContent content, int mapId) => content.Map(mapId) is { } row ? row.Int("maxTroops") : 0;

    /// <summary>
    /// Why a formation is refused and the result that says so, or none when it is sound: a card neither the role's nor
    /// lent, a card twice, a place outside the map's start points or held twice, more than one borrowed card (each
    /// <see cref="GameResult.NotPossible"/>); more cards than the map takes (<see cref="GameResult.MaxTroops"/>) goes first.
    /// Without a map only the cards are checked.
    /// </summary>
    public static (int result, string why)? CheckFormation(GamePlayer player, List<CardPosition> places, int? mapId, FriendModule? friends, BattleContent content)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(places);
        var seenCards = new HashSet<(long, long)>();
        var seenPlaces = new HashSet<int>();
        // too many cards has a result of its own, whatever else is wrong with them
        if (mapId is { } map && places.Count > MaxTroops(content, map)) return (GameResult.MaxTroops, $"{places.Count} cards are more than the map's {MaxTroops(content, map)}");
        var points = mapId is { } m ? StartPoints(content, m).Count : int.MaxValue;
        foreach (var p in places)
        {
            if (p.playerId == player.guid ? player.cards.TrueForAll(c => c.cardId != p.cardId) : friends?.Lendable(p.playerId, p.cardId) == null)
                return (GameResult.NotPossible, $"card {p.cardId} of player {p.playerId} is neither the role's nor lent to it");
            if (!seenCards.Add((p.playerId, p.cardId))) return (GameResult.NotPossible, $"card {p.cardId} has two places");
            if (p.index < 0 || p.index >= points) return (GameResult.NotPossible, $"place {p.index} of card {p.cardId} is outside the map's {points} start points");
            if (!seenPlaces.Add(p.index)) return (GameResult.NotPossible, $"place {p.index} is held twice");
        }
        if (places.Count(p => p.playerId != player.guid) > 1) return (GameResult.NotPossible, "more than one borrowed card");
        return null;
    }

    /// <summary>
    /// The cards a battle of the chosen team puts on the map, each on its start point, or why the team is refused: an
    /// empty team, a card not the role's or twice, a borrowed card the friend does not lend, more cards than the map
    /// takes or start points it has. A start point in <paramref name="held"/> (where the level's enemy stands from the
    /// start) is not stood on; a card whose place it is takes the lowest free one. Read under the store's lock.
    /// </summary>
    public static (List<BattleScriptCard>? cards, string? fault) Build(GamePlayer player, EnterBattleSceneArgs body, int mapId, FriendModule? friends, BattleContent content,
        IReadOnlyCollection<(int x, int y)>? held = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(body);
        var points = StartPoints(content, mapId);
        var blocked = Enumerable.Range(0, points.Count).Where(i => held?.Contains(points[i]) == true).ToList();
        var own = new List<CardRecord>();
        foreach (var id in body.group)
        {
            if (player.cards.Find(c => c.cardId == id) is not { } card) return (null, $"card {id} is not the role's");
            if (own.Exists(c => c.cardId == id)) return (null, $"card {id} is chosen twice");
            own.Add(card);
        }
        var team = own.ConvertAll(c => (card: c, owner: player.guid, ownerName: player.name));
        if (body.playerId != 0)
        {
            var place = player.mCardPosList.Find(p => p.playerId == body.playerId);
            if (place == null || friends?.Lendable(body.playerId, place.cardId) is not { } lent) return (null, $"friend {body.playerId} lends no card in the role's formation");
            team.Add((lent, body.playerId, FriendModule.LenderName));
        }
        if (team.Count == 0) return (null, "the team is empty");
        var max = Math.Min(MaxTroops(content, mapId), points.Count - blocked.Count);
        if (team.Count > max) return (null, $"{team.Count} cards are more than the map's {max}");
        var slots = new int[team.Count];
        var used = new HashSet<int>(blocked);
        for (var i = 0; i < team.Count; i++)
        {
            var (card, owner, _) = team[i];
            var place = player.mCardPosList.Find(p => p.cardId == card.cardId && p.playerId == owner);
            slots[i] = place != null && place.index >= 0 && place.index < points.Count && used.Add(place.index) ? place.index : -1;
        }
        for (var i = 0; i < team.Count; i++)
        {
            if (slots[i] >= 0) continue;
            var free = Enumerable.Range(0, points.Count).First(s => !used.Contains(s));
            used.Add(free);
            slots[i] = free;
        }
        var cards = new List<BattleScriptCard>();
        for (var i = 0; i < team.Count; i++)
        {
            var (card, owner, ownerName) = team[i];
            var standing = Standing(card, points[slots[i]], i);
            standing.lender = owner == player.guid ? null : owner;
            standing.lenderName = owner == player.guid ? null : ownerName;
            cards.Add(standing);
        }
        return (cards, null);
    }

    /// <summary>
    /// A co-op battle's cards on the map's start points past the points <paramref name="held"/> (the first wave's): the
    /// fighter's own first in the order they act (fastest first), so the one that opens stands on the first point, then
    /// the other members' in the squad's order, marked with their owner. A card the map has no point left for is left
    /// out with a line saying so.
    /// </summary>
    public static List<BattleScriptCard> Squad(GamePlayer player, BattleSquad squad, int mapId, BattleContent content, IReadOnlyCollection<(int x, int y)>? held = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(squad);
        var free = StartPoints(content, mapId).Where(p => held?.Contains(p) != true).ToList();
        var cards = new List<BattleScriptCard>();
        var own = squad.Cards.Where(c => c.OwnerId == player.guid).OrderByDescending(c => c.Card.speed).ThenBy(c => c.Card.cardId);
        foreach (var c in own.Concat(squad.Cards.Where(c => c.OwnerId != player.guid)))
        {
            if (cards.Count >= free.Count)
            {
                Console.Error.WriteLine($"game server: map {mapId} has no start point left for card {c.Card.cardId} of player {c.OwnerId}; it stays out of the co-op battle");
                continue;
            }
            var standing = Standing(c.Card, free[cards.Count], cards.Count);
            standing.lender = c.OwnerId == player.guid ? null : c.OwnerId;
            standing.lenderName = c.OwnerId == player.guid ? null : c.OwnerName;
            cards.Add(standing);
        }
        return cards;
    }

    /// <summary>
    /// An arena team on its cells: each place's card on the map's start point of its cell, or why the team cannot
    /// fight (a card not the role's, a cell outside the map's points or held twice). Read under the store's lock.
    /// </summary>
    public static (List<BattleScriptCard>? cards, string? fault) OnCells(GamePlayer player, List<CardPosition> places, int mapId, BattleContent content)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(places);
        var points = StartPoints(content, mapId);
        var used = new HashSet<int>();
        var cards = new List<BattleScriptCard>();
        foreach (var place in places)
        {
            if (player.cards.Find(c => c.cardId == place.cardId) is not { } card) return (null, $"card {place.cardId} is not the role's");
            if (place.index < 0 || place.index >= points.Count || !used.Add(place.index)) return (null, $"cell {place.index} of card {place.cardId} is outside the map's {points.Count} start points or held twice");
            cards.Add(Standing(card, points[place.index], cards.Count));
        }
        return cards.Count == 0 ? (null, "the team is empty") : (cards, null);
    }

    /// <summary>
    /// Another role's team as the enemy side: each card at the level (and so with the stats) it is kept at, on the map's
    /// enemy start points in the team's order, facing our side. The cards are numbered from <paramref name="firstId"/>
    /// so none shares an id with a card of ours; a card the map has no enemy point left for stays out with a line saying so.
    /// </summary>
    public static List<BattleScriptCard> Opposing(IReadOnlyList<CardRecord> team, int mapId, BattleContent content, long firstId)
    {
        ArgumentNullException.ThrowIfNull(team);
        var points = EnemyPoints(content, mapId);
        var cards = new List<BattleScriptCard>();
        foreach (var card in team)
        {
            if (cards.Count >= points.Count)
            {
                Console.Error.WriteLine($"game server: map {mapId} has no enemy point left for card {card.cardId}; it stays out of the battle");
                continue;
            }
            var standing = Standing(card, points[cards.Count], cards.Count);
            standing.cardId = firstId + cards.Count;
            standing.d = EnemyFacing;
            standing.alias = "B" + (cards.Count + 1).ToString(CultureInfo.InvariantCulture);
            cards.Add(standing);
        }
        return cards;
    }

    /// <summary>The role's card on a start point, facing the enemy, named by its place in the team.</summary>
    private static BattleScriptCard Standing(CardRecord card, (int x, int y) point, int at) => new()
    {
        baseCardId = card.baseId,
        cardId = card.cardId,
        level = card.level,
        x = point.x,
        y = point.y,
        d = Facing,
        alias = "A" + (at + 1).ToString(CultureInfo.InvariantCulture),
    };
}
