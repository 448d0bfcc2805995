/*
 * Answers the client's escort commands by running one handler per command over two shared states:
 * the role's own escort record and the road that holds the cars of players and samples. Requests
 * go through Serve, which renews the day's counts, brings the road up to date and runs the
 * handler's body inside the store's update. A body checks first, pays or charges next and changes
 * state last, returning a result code. Pushes and replies are queued and run only after the update
 * ends with Ok; any other code is logged and sent back alone. EscortRoads makes the cars, log
 * lines and sample restarts used here.
 */
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The escort module: the shared road of the roles' and sample owners' cars, each role's convoys and loots left, its
/// purchases, its convoys not yet claimed and its event log. A convoy pays its load when claimed after its arrival; a
/// loot pairs the cards in order and takes a share of the load from three won fights. A refused request changes
/// nothing.
/// </summary>
public sealed class EscortModule : GameModule
{
    public const int InConvoying = 477;
    /// <summary>
    /// Also the answer for a car type without a row, and for a car that has already been looted
    /// when another player asks for its details or tries to loot it.
    /// </summary>
    public const int ConvoyNotExist = 2101;
    public const int GadgetNumNotEnough = 2102;
    public const int NotCanGadget = 2103;
    /// <summary>
    /// A role gets one attempt per car, won or lost, because lootedBy records the attempt and not
    /// the outcome.
    /// </summary>
    public const int HasGadget = 2104;
    public const int NotPlayerConvoy = 2105;
    public const int NotConvoyNum = 2106;
    /// <summary>
    /// Serves two refusals: too many unclaimed convoys when sending, and no convoy purchases left
    /// for the day.
    /// </summary>
    public const int ConvoyTeamIsMax = 2107;
    /// <summary>
    /// Covers more than length: a missing or malformed list, an empty one, more than MostCards ids,
    /// and repeated ids.
    /// </summary>
    public const int CardListLength = 2108;
    public const int CardNotExist = 2109;
    public const int NotGadgetNum = 2110;
    public const int ConvoyTimeNotOver = 2111;
    public const int CardIsConvoying = 2112;
    public const int CannotGadgetYourself = 2113;
    public const int ConvoyIsFinish = 2114;

    /// <summary>Gain ways of a claimed load and a looted share, and of the diamonds the mode takes.</summary>
    public const int ConvoyWay = 35;
    public const int GadgetWay = 36;

    /// <summary>Won fights a loot needs.</summary>
    public const int LootWinsNeeded = 3;

    /// <summary>
    /// The upper bound both for a convoy's cards and for a looting team; the lower bound in both
    /// checks is one.
    /// </summary>
    public const int MostCards = 5;

    private readonly EscortContent _content;

    public EscortModule(GameWorld world, EscortContent? content = null)
        : base(GameModuleId.Convoy, world)
    {
        _content = content ?? EscortContent.Default;
        On(EscortCommand.Refresh, Refresh);
        On(EscortCommand.Gadget, Loot);
        On(EscortCommand.ConvoyFinish, Claim);
        On(EscortCommand.BuyGadgetNum, BuyLoot);
        On(EscortCommand.Convoy, Send);
        On(EscortCommand.BuyConvoyNum, BuyConvoy);
        On(EscortCommand.GetConvoyInfo, Info);
        On(EscortCommand.ChooseCarInfo, Choose);
        On(EscortCommand.GetConvoyRecord, Log);
    }

    /// <summary>
    /// Looked up through the server at each use rather than in the constructor, so World.Server has
    /// to be set by the time a request pays or charges.
    /// </summary>
    private BagModule Bags => World.Server!.Module<BagModule>();

    /// <summary>
    /// The same clock EscortRoads stamps its cars from, so finish and protection times can be
    /// compared with it directly.
    /// </summary>
    private long NowMs => World.Battles.Clock.NowMs;

    /// <summary>7: counts, purchases, the own convoys with their cards and the road.</summary>
    private void Info(GameRequest r) => Serve(r, "the info", (player, escort, road, after) =>
    {
        // Built inside the update with its lists made concrete, because the queued action sends it
        // after the update has ended.
        var reply = new
        {
            result = GameResult.Ok,
            gadgetNum = escort.gadgetNum,
            convoyNum = escort.convoyNum,
            myConvoyList = OwnCars(escort, road).Select(Full).ToList(),
            canGatList = RoadFor(player, escort, road).Select(OnRoad).ToList(),
            escort.buyConvoyNum,
            escort.buyGadgetNum,
        };
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>1: another set of cars, the own ones first.</summary>
    private void Refresh(GameRequest r) => Serve(r, "the refresh", (player, escort, road, after) =>
    {
        // Raised before RoadFor reads it, so this very reply already starts one car further along
        // the others' cars.
        escort.refreshes++;
        var reply = new { result = GameResult.Ok, refreshList = RoadFor(player, escort, road).Select(OnRoad).ToList() };
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    /// <summary>5: a convoy of one to five own cards not on the road, within the VIP's limit, for the car's diamonds.</summary>
    private void Send(GameRequest r)
    {
        // Read before the update; a bad id list is not refused here but comes through as null and
        // is turned down by the length check in the body.
        var type = r.Int("type");
        var ids = Ids(r, "cardId");
        Serve(r, "the convoy", (player, escort, road, after) =>
        {
            // The checks run from here to the payment without touching the role or the road, so
            // their order only decides which code a request with several faults gets.
            if (escort.convoyNum <= 0) return NotConvoyNum;
            if (_content.Car(type) is not { } car) return ConvoyNotExist;
            // Ids 7, 7, 9 are refused, since two distinct ids do not match a count of three; a
            // null list fails the pattern as well.
            if (ids is not { Count: > 0 and <= MostCards } || ids.Distinct().Count() != ids.Count) return CardListLength;
            var cards = ids.ConvertAll(id => player.cards.Find(c => c.cardId == id));
            if (cards.Contains(null)) return CardNotExist;
            if (cards.Exists(c => c!.isConvoy)) return CardIsConvoying;
            // Counts the role's cars that are still on the road list, including arrived and looted
            // ones, so an unclaimed convoy keeps its place in the limit until Claim removes it.
            if (OwnCars(escort, road).Count() >= _content.TeamLimit(player.vipLevel)) return ConvoyTeamIsMax;
            var paid = new List<GoodsChange>();
            // Payment is the last step that can refuse. Whatever code the bag gives on failure,
            // the client is told the diamonds are short. A free car skips the charge and leaves
            // the paid list empty.
            if (car.needDiamond > 0 && Bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)car.needDiamond)], ConvoyWay, out paid) != GameResult.Ok) return GameResult.DiamondsShort;
            var now = NowMs;
            // NewCar adds the car to the road and marks the cards as travelling, so it must come
            // after the payment. A journey of 30 minutes ends 30 × 60,000 = 1,800,000 ms from now;
            // protection runs from the same moment.
            var convoy = EscortRoads.NewCar(road, player, type, now, now + (car.minutes * EscortRoads.MinuteMs),
                now + (_content.Rule("convoy_protect_time") * EscortRoads.MinuteMs), cards!, _content);
            // The role keeps only the id; the car itself lives on the road, and OwnCars joins the
            // two.
            escort.own.Add(convoy.convoyId);
            escort.convoyNum--;
            escort.log.Add(EscortRoads.Line(EscortRoads.SentLine, now, EscortRoads.Kind(19, type)));
            var reply = new { result = GameResult.Ok, convoyNum = escort.convoyNum, convoyInfo = Full(convoy), cardIds = ids };
            after.Add(() => Bags.PushChanges(player, paid));
            after.Add(() => r.Reply(reply));
            return GameResult.Ok;
        });
    }

    /// <summary>3: an own arrived convoy pays its load and frees its cards.</summary>
    private void Claim(GameRequest r)
    {
        var id = r.Str("convoyId");
        Serve(r, "the claim", (player, escort, road, after) =>
        {
            // A claimed id leaves this list, so a second claim of the same convoy is refused here
            // and cannot pay twice.
            if (!escort.own.Contains(id)) return NotPlayerConvoy;
            if (road.cars.Find(c => c.convoyId == id) is not { } car) return ConvoyNotExist;
            // A car finishing exactly now can be claimed, and Loot refuses it from that same
            // millisecond, so the two never overlap.
            if (car.finishTime > NowMs) return ConvoyTimeNotOver;
            var paid = new List<GoodsChange>();
            var itemId = _content.Car(car.typeId)?.itemId ?? 0;
            // Pays what looters have left. With nothing left, or a type without a row, no goods
            // move and the convoy is still closed; a refusal by the bag returns before the cards,
            // the road or the log change.
            if (itemId > 0 && car.restNum > 0 && Bags.Bag.Change(player, [(itemId, car.restNum)], ConvoyWay, out paid) is var code and not GameResult.Ok) return code;
            // The mark is cleared on the role's own cards, matched by id, because the car carries
            // its own list of cards.
            foreach (var card in player.cards.Where(c => car.cards.Exists(k => k.cardId == c.cardId))) card.isConvoy = false;
            road.cars.Remove(car);
            escort.own.Remove(id);
            escort.log.Add(EscortRoads.Line(EscortRoads.ClaimedLine, NowMs, EscortRoads.Kind(19, car.typeId), EscortRoads.Kind(20, car.restNum), EscortRoads.Kind(2, _content.ItemName(itemId))));
            after.Add(() => Bags.PushChanges(player, paid));
            after.Add(() => r.Reply(new { result = GameResult.Ok, convoyId = id }));
            return GameResult.Ok;
        });
    }

    /// <summary>8: another player's car with its cards.</summary>
    private void Choose(GameRequest r)
    {
        var id = r.Str("convoyId");
        Serve(r, "the car's details", (player, escort, road, after) =>
        {
            if (road.cars.Find(c => c.convoyId == id && !c.looted) is not { } car) return ConvoyNotExist;
            if (car.ownerId == player.guid) return CannotGadgetYourself;
            var reply = new { result = GameResult.Ok, convoyInfo = Full(car) };
            after.Add(() => r.Reply(reply));
            return GameResult.Ok;
        });
    }

    /// <summary>2: a loot; the cards meet in team order, ours winning at a combat power at least the defender's.</summary>
    private void Loot(GameRequest r)
    {
        var id = r.Str("convoyId");
        var ids = Ids(r, "cardList");
        Serve(r, "the loot", (player, escort, road, after) =>
        {
            // Read once, so the arrival check, the protection check and both log lines agree on
            // one moment.
            var now = NowMs;
            if (road.cars.Find(c => c.convoyId == id && !c.looted) is not { } car) return ConvoyNotExist;
            if (car.ownerId == player.guid) return CannotGadgetYourself;
            // Arrival is tested before protection, so an arrived car answers as finished even if
            // its protection time lies later.
            if (car.finishTime <= now) return ConvoyIsFinish;
            if (car.canGadgetTime > now) return NotCanGadget;
            if (car.lootedBy.Contains(player.guid)) return HasGadget;
            if (escort.gadgetNum <= 0) return GadgetNumNotEnough;
            if (ids is not { Count: > 0 and <= MostCards } || ids.Distinct().Count() != ids.Count) return CardListLength;
            var ours = ids.ConvertAll(i => player.cards.Find(c => c.cardId == i));
            if (ours.Contains(null)) return CardNotExist;
            // Zip pairs first with first and stops at the shorter list, so five cards against two
            // give two fights. Equal power counts as a win for the looter.
            var fights = ours.Zip(car.cards, (mine, theirs) => new { isWin = mine!.fighting >= theirs.fighting, defenseCardId = theirs.cardId, myCardId = mine.cardId }).ToList();
            // With fewer than three pairs the loot cannot be won, however strong the cards are.
            var won = fights.Count(f => f.isWin) >= LootWinsNeeded;
            var row = _content.Car(car.typeId);
            // The share is taken from the type's full load, rounded down, and capped by what the
            // car still holds: a quarter of a load of 50 is 12.5, so 12, or 8 if only 8 are left.
            // A lost loot, or a type without a row, gives 0.
            var share = won && row is { } take ? Math.Min(car.restNum, (int)(_content.LootShare * take.itemNum)) : 0;
            var paid = new List<GoodsChange>();
            // A positive share implies that the row exists, which is why it can be read here. A
            // refusal by the bag returns before the attempt is counted.
            if (share > 0 && Bags.Bag.Change(player, [(row!.Value.itemId, share)], GadgetWay, out paid) is var code and not GameResult.Ok) return code;
            // From here nothing refuses any more. A lost loot uses up an attempt and marks the car
            // as tried, just as a won one does.
            escort.gadgetNum--;
            car.gadgetNum++;
            car.lootedBy.Add(player.guid);
            var item = EscortRoads.Kind(2, _content.ItemName(row?.itemId ?? 0));
            if (won)
            {
                car.restNum -= share;
                // Hides the car from RoadFor, Choose and further loots, while its owner can still
                // claim the remaining load.
                car.looted = true;
                escort.log.Add(EscortRoads.Line(EscortRoads.LootWonLine, now, EscortRoads.Kind(0, car.ownerName), EscortRoads.Kind(19, car.typeId), EscortRoads.Kind(20, share), item));
            }
            else
            {
                escort.log.Add(EscortRoads.Line(EscortRoads.LootLostLine, now, EscortRoads.Kind(0, car.ownerName), EscortRoads.Kind(19, car.typeId)));
            }
            // Sample owners are not players and have no log to write to. A player's car gets a
            // matching line in its owner's log, within the same update as the looter's changes.
            if (!car.sample && World.Store.Players().FirstOrDefault(p => p.guid == car.ownerId) is { } owner)
            {
                // Created on demand so that the line has a log to go into.
                owner.escort ??= NewEscort();
                owner.escort.log.Add(won
                    ? EscortRoads.Line(EscortRoads.LootedLine, now, EscortRoads.Kind(0, player.name), EscortRoads.Kind(19, car.typeId), EscortRoads.Kind(20, share), item)
                    : EscortRoads.Line(EscortRoads.DefendedLine, now, EscortRoads.Kind(0, player.name), EscortRoads.Kind(19, car.typeId)));
            }
            var reply = new { result = GameResult.Ok, myGadgetNum = escort.gadgetNum, car.canGadgetTime, car.gadgetNum, gadgetId = car.convoyId, detailVos = fights };
            after.Add(() => Bags.PushChanges(player, paid));
            after.Add(() => r.Reply(reply));
            return GameResult.Ok;
        });
    }

    /// <summary>4: one more loot, within the VIP's purchases, at the price of the purchase made.</summary>
    private void BuyLoot(GameRequest r) => Buy(r, "the loot purchase", "buyGadget", NotGadgetNum, _content.LootPurchases, e =>
    {
        e.buyGadgetNum++;
        e.gadgetNum++;
        return new { result = GameResult.Ok, e.gadgetNum, e.buyGadgetNum };
    }, e => e.buyGadgetNum);

    /// <summary>6: one more convoy, within the VIP's purchases; past them the limit's code.</summary>
    private void BuyConvoy(GameRequest r) => Buy(r, "the convoy purchase", "buyConvoy", ConvoyTeamIsMax, _content.ConvoyPurchases, e =>
    {
        e.buyConvoyNum++;
        e.convoyNum++;
        return new { result = GameResult.Ok, e.convoyNum, e.buyConvoyNum };
    }, e => e.buyConvoyNum);

    /// <summary>A purchase of the price ladder's <paramref name="column"/>: refused with <paramref name="limitCode"/> past the VIP's number.</summary>
    private void Buy(GameRequest r, string what, string column, int limitCode, Func<int, int> allowed, Func<GameEscort, object> apply, Func<GameEscort, int> made) =>
        Serve(r, what, (player, escort, road, after) =>
        {
            // With three purchases allowed and two made, the third passes and is priced as number
            // 3; with three made the request is refused.
            if (made(escort) >= allowed(player.vipLevel)) return limitCode;
            // The price depends on the purchases made so far, so it has to be worked out before
            // apply raises the counter.
            if (Charge(player, _content.Price(made(escort) + 1, column), out var paid) is not GameResult.Ok and var code) return code;
            var reply = apply(escort);
            after.Add(() => Bags.PushChanges(player, paid));
            after.Add(() => r.Reply(reply));
            return GameResult.Ok;
        });

    /// <summary>9: the event log, oldest first.</summary>
    private void Log(GameRequest r) => Serve(r, "the log", (player, escort, road, after) =>
    {
        // The lines and their parameters are copied into new lists during the update, so later
        // additions to the log do not reach a reply waiting to be sent.
        var reply = new
        {
            result = GameResult.Ok,
            recordVos = escort.log.ConvertAll(l => new { l.recordId, _paramArr = l.paramArr.ToList(), _time = l.time }),
        };
        after.Add(() => r.Reply(reply));
        return GameResult.Ok;
    });

    private int Charge(GamePlayer player, int diamonds, out List<GoodsChange> paid)
    {
        paid = new List<GoodsChange>();
        // A price of zero or less counts as free and leaves an empty change list, which callers
        // can push without a special case.
        return diamonds <= 0 ? GameResult.Ok : Bags.Bag.Change(player, [(GameGoods.Diamonds, -(long)diamonds)], ConvoyWay, out paid);
    }

    private GameEscort NewEscort() => new() { convoyNum = _content.Rule("convoy_can_convoy_num"), gadgetNum = _content.Rule("convoy_can_gadget_num") };

    /// <summary>
    /// The counts of a server day other than the one they were given on (the first meeting included) are the day's
    /// numbers again, and its purchases none: the day begins at 04:00 on the servers' clock, in the role's zone.
    /// </summary>
    private void Renew(GamePlayer player, GameEscort escort)
    {
        var today = SignInModule.DayKey(ActivityStageModule.ServerDay(DateTimeOffset.FromUnixTimeMilliseconds(NowMs), player.ZoneHours));
        // Missing counts force a renewal even within the same day, so bodies can rely on both
        // having a value; that renewal also clears the day's purchases.
        if (escort.day == today && escort.convoyNum != null && escort.gadgetNum != null) return;
        escort.day = today;
        escort.convoyNum = _content.Rule("convoy_can_convoy_num");
        escort.gadgetNum = _content.Rule("convoy_can_gadget_num");
        escort.buyConvoyNum = 0;
        escort.buyGadgetNum = 0;
    }

    /// <summary>
    /// The body returns a result code and queues its reply in the action list instead of sending
    /// it, so it must queue a reply whenever it returns Ok. Renewed counts and moved sample cars
    /// stay in place even if the body then refuses.
    /// </summary>
    private void Serve(GameRequest r, string what, Func<GamePlayer, GameEscort, GameEscortRoad, List<Action>, int> body)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var after = new List<Action>();
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            p.escort ??= NewEscort();
            Renew(p, p.escort);
            code = World.Store.EscortRoad(road =>
            {
                // Must precede the body: it gives arrived sample cars a new journey, a full load
                // and a cleared looter list, so the checks see them as driving again.
                EscortRoads.SetOutAgain(road, NowMs, _content);
                return body(p, p.escort, road, after);
            }, false);
        });
        if (code != GameResult.Ok)
        {
            ServerLog.Write($"escort: {what} of player {player.guid} ('{r.Text}') is refused ({code})");
            r.Reply(new { result = code });
            return;
        }
        // Runs in queue order, which is why handlers that move goods add the push of the changes
        // before the reply.
        foreach (var act in after) act();
    }

    /// <summary>The ids of a list key; none when the key is missing or not a list of whole numbers.</summary>
    private static List<long>? Ids(GameRequest r, string key)
    {
        // The numbers are copied out before the document is disposed. One bad element, such as 1.5
        // or a quoted id, voids the whole list rather than being skipped; an empty array gives an
        // empty list, not null.
        try
        {
            using var doc = r.Json();
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array) return null;
            var ids = new List<long>();
            foreach (var e in list.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt64(out var id)) return null;
                ids.Add(id);
            }
            return ids;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Ids without a car on the road drop out silently. The sequence is lazy, so it has to be
    /// walked inside the update, as the callers here do.
    /// </summary>
    private static IEnumerable<GameEscortCar> OwnCars(GameEscort escort, GameEscortRoad road) =>
        escort.own.Select(id => road.cars.Find(c => c.convoyId == id)).OfType<GameEscortCar>();

    /// <summary>What a role sees of the road: its own cars still driving, then others' driving cars from where its refreshes have come to.</summary>
    private IEnumerable<GameEscortCar> RoadFor(GamePlayer player, GameEscort escort, GameEscortRoad road)
    {
        var now = NowMs;
        // At least one car is shown, whatever the rule says; the own cars count towards this limit
        // and come first.
        var limit = Math.Max(1, _content.Rule("convoy_refresh_num"));
        var own = road.cars.Where(c => c.ownerId == player.guid && !c.looted && c.finishTime > now).ToList();
        var others = road.cars.Where(c => c.ownerId != player.guid && !c.looted && c.finishTime > now).ToList();
        // The start wraps around: with 7 other cars and 9 refreshes it is 2, giving cars 2 to 6
        // and then 0 and 1. The zero case avoids a division by zero on a road without others.
        var start = others.Count == 0 ? 0 : escort.refreshes % others.Count;
        return own.Concat(others.Skip(start).Concat(others.Take(start))).Take(limit).ToList();
    }

    private static object PlayerInfo(GameEscortCar car) => new { playerId = car.ownerId, name = car.ownerName, icon = car.ownerIcon, level = car.ownerLevel };

    /// <summary>
    /// The short form for the road list; it leaves out the cards and the remaining load, which
    /// another player gets only through Choose.
    /// </summary>
    private static object OnRoad(GameEscortCar car) => new
    {
        car.typeId,
        convoyPosition = car.lane,
        car.convoyId,
        car.finishTime,
        car.canGadgetTime,
        playerInfo = PlayerInfo(car),
    };

    /// <summary>
    /// The detailed form, for own convoys and a chosen car. The reward flag is constantly false, as
    /// claiming takes a car off the road and it is not listed afterwards.
    /// </summary>
    private static object Full(GameEscortCar car) => new
    {
        car.typeId,
        convoyPosition = car.lane,
        car.convoyId,
        car.finishTime,
        car.canGadgetTime,
        playerInfo = PlayerInfo(car),
        isGetReward = false,
        car.gadgetNum,
        car.restNum,
        cardList = car.cards.ConvertAll(c => c.Copy()),
    };
}
