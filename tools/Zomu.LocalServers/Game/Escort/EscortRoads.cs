using System.Globalization;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the escort's road does outside a request: the sample owners' cars put on it once, a new role's seeded convoys
/// set out, a car's lane and id, and the sample cars setting out again once they have arrived.
/// </summary>
public static class EscortRoads
{
    public const long MinuteMs = 60_000;

    /// <summary>The notice rows of the log's lines.</summary>
    public const int SentLine = 101;
    public const int ClaimedLine = 102;
    public const int LootWonLine = 103;
    public const int LootLostLine = 104;
    public const int LootedLine = 105;
    public const int DefendedLine = 106;

    /// <summary>Puts the seed's sample cars on the road, once; a players file that has a road keeps its own.</summary>
    public static void Seed(GameWorld world, IReadOnlyList<GameEscortSample> samples, EscortContent content)
    {
        // a file that was seeded on its first start is not written again on every later one
        if (world.Store.EscortRoad(road => road.seeded, false)) return;
        var now = world.Battles.Clock.NowMs;
        world.Store.EscortRoad(road =>
        {
            if (road.seeded) return false;
            road.seeded = true;
            foreach (var s in samples)
            {
                var car = new GameEscortCar
                {
                    convoyId = NewId(road),
                    typeId = s.typeId,
                    lane = Math.Clamp(s.lane, 0, content.Lanes - 1),
                    finishTime = now + (s.minutesLeft * MinuteMs),
                    canGadgetTime = now + (s.protectMinutes * MinuteMs),
                    ownerId = s.playerId,
                    ownerName = s.name,
                    ownerIcon = s.icon,
                    ownerLevel = s.level,
                    sample = true,
                    sampleProtectMinutes = s.protectMinutes,
                    restNum = content.Car(s.typeId)?.itemNum ?? 0,
                };
                for (var i = 0; i < s.cards.Count; i++)
                {
                    var wanted = s.cards[i];
                    var id = (s.playerId << 8) | (uint)(i + 1);
                    if (CardMaker.Make(world.Cards.Content, wanted.baseId, id, wanted.level, wanted.star) is { } card) car.cards.Add(card);
                    else ServerLog.Write($"escort: the sample car of {s.name} names card kind {wanted.baseId}, which has no card row; left out");
                }
                road.cars.Add(car);
            }
            return true;
        }, true);
    }

    /// <summary>Sets out the convoys a new role was seeded with, timed from now, their cards marked as on the road.</summary>
    public static void SendSeeded(GameWorld world, GamePlayer player, EscortContent content)
    {
        var now = world.Battles.Clock.NowMs;
        world.Store.Update(player, p =>
        {
            if (p.escort?.sent is not { Count: > 0 } sent) return;
            var escort = p.escort;
            world.Store.EscortRoad(road =>
            {
                foreach (var s in sent)
                {
                    var minutes = content.Car(s.typeId)?.minutes ?? 0;
                    var finish = now + (s.arriveMinutes * MinuteMs);
                    var cards = p.cards.FindAll(c => s.cardIds.Contains(c.cardId));
                    var car = NewCar(road, p, s.typeId, now, finish, finish - (minutes * MinuteMs) + (content.Rule("convoy_protect_time") * MinuteMs), cards, content);
                    escort.own.Add(car.convoyId);
                    escort.log.Add(Line(SentLine, finish - (minutes * MinuteMs), Kind(19, s.typeId)));
                }
                return true;
            }, false);
            escort.sent = null;
        });
    }

    /// <summary>A role's new car on a free lane, its cards marked as on the road.</summary>
    public static GameEscortCar NewCar(GameEscortRoad road, GamePlayer owner, int typeId, long now, long finish, long protectedUntil, List<CardRecord> cards, EscortContent content)
    {
        foreach (var c in cards) c.isConvoy = true;
        var car = new GameEscortCar
        {
            convoyId = NewId(road),
            typeId = typeId,
            lane = FreeLane(road, now, content),
            finishTime = finish,
            canGadgetTime = protectedUntil,
            ownerId = owner.guid,
            ownerName = owner.name,
            ownerIcon = owner.icon,
            ownerLevel = owner.level,
            restNum = content.Car(typeId)?.itemNum ?? 0,
            cards = cards.ConvertAll(c => c.Copy()),
        };
        road.cars.Add(car);
        return car;
    }

    /// <summary>
    /// Sample cars that have arrived set out again, so the road never empties; true when one did. A car that would
    /// set out after now (a road kept from a run whose clock stood later, as <c>--server-time</c> makes) is moved
    /// back to set out now, its protection with it, so no car is ever longer on the road than its journey.
    /// </summary>
    public static bool SetOutAgain(GameEscortRoad road, long now, EscortContent content)
    {
        var changed = false;
        foreach (var car in road.cars)
        {
            var early = car.finishTime - ((content.Car(car.typeId)?.minutes ?? 0) * MinuteMs) - now;
            if (early <= 0) continue;
            car.finishTime -= early;
            car.canGadgetTime -= early;
            changed = true;
        }
        foreach (var car in road.cars.Where(c => c.sample && c.finishTime <= now))
        {
            car.finishTime = now + ((content.Car(car.typeId)?.minutes ?? 0) * MinuteMs);
            car.canGadgetTime = now + (car.sampleProtectMinutes * MinuteMs);
            car.looted = false;
            car.lootedBy.Clear();
            car.gadgetNum = 0;
            car.restNum = content.Car(car.typeId)?.itemNum ?? 0;
            changed = true;
        }
        return changed;
    }

    /// <summary>A log line stamped with the server time it happened.</summary>
    public static GameEscortLine Line(int recordId, long at, params string[] parameters) => new()
    {
        recordId = recordId,
        paramArr = parameters.ToList(),
        time = DateTimeOffset.FromUnixTimeMilliseconds(at).UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
    };

    /// <summary>A log parameter: its kind, ":" and its value.</summary>
    public static string Kind(int kind, object value) => kind.ToString(CultureInfo.InvariantCulture) + ":" + Convert.ToString(value, CultureInfo.InvariantCulture);

    private static string NewId(GameEscortRoad road) => "c" + (++road.lastConvoy).ToString(CultureInfo.InvariantCulture);

    /// <summary>The lane with the fewest cars still driving, the top one of equals.</summary>
    private static int FreeLane(GameEscortRoad road, long now, EscortContent content) =>
        Enumerable.Range(0, content.Lanes).MinBy(lane => road.cars.Count(c => c.lane == lane && !c.looted && c.finishTime > now));
}
