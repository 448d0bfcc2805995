using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The bag module: the whole bag, use, sale and synthesis by the rules of the content's tables. A success first
/// pushes every count it changed (an add for an id the role did not hold, a new total otherwise, 0 when used up),
/// then replies, so what the reply makes the client redraw already shows the new counts. A refusal changes nothing.
/// </summary>
public sealed class BagModule : GameModule
{
    /// <summary>The goods way of a use, of a sale and of a synthesis.</summary>
    public const int UseWay = 25;

    public const int SellWay = 0;
    public const int SynthesisWay = 17;

    public BagModule(GameWorld world)
        : this(world, BagContent.Default)
    {
    }

    public BagModule(GameWorld world, BagContent content)
        : base(GameModuleId.Bag, world)
    {
        Bag = new RoleBag(world, content);
        On(BagCommand.GetGoodsList, List);
        On(BagCommand.UseGoods, Use);
        On(BagCommand.SellGoods, Sell);
        On(BagCommand.CompoundGoods, Compound);
    }

    public RoleBag Bag { get; }

    private BagContent Content => Bag.Content;

    /// <summary>Tells the role's open connections what changed, each as the client expects it.</summary>
    public void PushChanges(GamePlayer player, IEnumerable<GoodsChange> changes)
    {
        foreach (var change in changes)
        {
            if (change.Id == GameGoods.Diamonds && change.Delta < 0) World.Server?.Module<ActivityModule>().Debited(player, -change.Delta);
            foreach (var c in World.ConnectionsOf(player))
            {
                if (change.New && change.Total > 0)
                    Push(c, BagCommand.AddGoods, Json(new GameGoods { wayType = change.WayType, baseId = change.Id, goodsNum = change.Total }));
                else
                    Push(c, BagCommand.ChangeNum, Json(new { wayType = change.WayType, goodsId = change.Id, goodsNum = change.Total, number = change.Delta }));
            }
        }
    }

    /// <summary>Sets a stored total and pushes it, as the server would after a change elsewhere (tests).</summary>
    public void PushTotal(GamePlayer player, int id, int total, int wayType = 0) => PushChanges(player, [Bag.SetTotal(player, id, total, wayType)]);

    /// <summary>Takes an entry out and pushes its removal.</summary>
    public void PushDelete(GamePlayer player, int id)
    {
        Bag.SetTotal(player, id, 0, 0);
        foreach (var c in World.ConnectionsOf(player)) Push(c, BagCommand.DeleteGoods, Json(new { deleteId = id, type = 0, wayType = 0 }));
    }

    /// <summary>Pushes the wallet balance.</summary>
    public void PushFenMoney(GamePlayer player, float fenMoney)
    {
        foreach (var c in World.ConnectionsOf(player)) Push(c, BagCommand.FenMoney, Json(new { fenMoney }));
    }

    private void List(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        r.Reply(new { result = GameResult.Ok, goods = Bag.List(player) });
    }

    private void Use(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var (id, count, choice) = (r.Int("itemId"), r.Int("count"), r.Int("selectUseArg"));
        var code = UseChanges(id, count, choice, out var deltas, out var cards);
        if (code == GameResult.Ok)
        {
            code = Bag.Change(player, deltas, UseWay, out var done);
            if (code == GameResult.Ok)
            {
                PushChanges(player, done);
                // the cards come after the counts, each as the card module gives it (a kind held turns into pieces)
                var giver = World.Server?.Module<CardModule>();
                foreach (var card in cards)
                {
                    for (var i = 0; i < card.Number * count; i++) giver?.GiveCard(player, card.Card, 1, card.Star, UseWay);
                }
            }
        }
        r.Reply(new { result = code });
    }

    /// <summary>What using <paramref name="count"/> of an item takes and gives, or why it cannot be used.</summary>
    private int UseChanges(int id, int count, int choice, out List<(int id, long delta)> deltas, out List<BagDrop> cards)
    {
        deltas = [];
        cards = [];
        if (count < 1 || Content.Item(id) is not { } item) return BagResult.CannotUse;
        List<BagDrop> gains;
        switch (item.CanUse)
        {
            case 1:
                if (Content.Reward(item.UseArg) is not { Count: > 0 } reward) return BagResult.CannotUse;
                gains = reward;
                break;
            case 2:
                if (!item.Choices.Contains(choice) || Content.FirstDrop(choice) is not { } drop) return BagResult.CannotUse;
                gains = [drop];
                break;
            default:
                return BagResult.CannotUse;
        }
        deltas.Add((id, -count));
        foreach (var gain in gains)
        {
            if (gain.Item != 0) deltas.Add((gain.Item, (long)gain.Number * count));
            else if (gain.Card != 0) cards.Add(gain);
        }
        return GameResult.Ok;
    }

    private void Sell(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var code = SellChanges(r, out var deltas);
        Finish(r, player, code, deltas, SellWay);
    }

    private int SellChanges(GameRequest r, out List<(int id, long delta)> deltas)
    {
        deltas = [];
        var lines = SellLines(r);
        if (lines == null || lines.Count == 0) return BagResult.CannotSell;
        long gold = 0;
        foreach (var (id, count) in lines)
        {
            if (count < 1 || Content.Item(id) is not { CanSell: 1 } item) return BagResult.CannotSell;
            deltas.Add((id, -count));
            gold += (long)item.Price * count;
        }
        deltas.Add((GameGoods.Gold, gold));
        return GameResult.Ok;
    }

    /// <summary>The (item, count) lines of a sale body; none for a body that is not one.</summary>
    private static List<(int id, int count)>? SellLines(GameRequest r)
    {
        try
        {
            using var body = r.Json();
            if (body.RootElement.ValueKind != JsonValueKind.Object || !body.RootElement.TryGetProperty("sellGoods", out var list) || list.ValueKind != JsonValueKind.Array) return null;
            var lines = new List<(int, int)>();
            foreach (var line in list.EnumerateArray())
            {
                if (line.ValueKind != JsonValueKind.Object) return null;
                var id = line.TryGetProperty("itemId", out var i) && i.TryGetInt32(out var n) ? n : 0;
                var count = line.TryGetProperty("count", out var c) && c.TryGetInt32(out var k) ? k : 0;
                lines.Add((id, count));
            }
            return lines;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Compound(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var (target, count) = (r.Int("targetGoodsId"), r.Int("targetNum"));
        List<(int id, long delta)> deltas = [];
        var code = GameResult.Ok;
        if (count < 1 || Content.Item(target) is not { Materials.Count: > 0 } recipe || !(recipe.CanCompound || recipe.IsFragment))
        {
            code = BagResult.CannotCompound;
        }
        else
        {
            foreach (var (item, num) in recipe.Materials) deltas.Add((item, -(long)num * count));
            if (recipe.NeedGold > 0) deltas.Add((GameGoods.Gold, -(long)recipe.NeedGold * count));
            deltas.Add((target, count));
        }
        Finish(r, player, code, deltas, SynthesisWay);
    }

    /// <summary>Applies a checked operation: the pushes of what changed, then the reply.</summary>
    private void Finish(GameRequest r, GamePlayer player, int code, List<(int id, long delta)> deltas, int wayType)
    {
        if (code == GameResult.Ok)
        {
            code = Bag.Change(player, deltas, wayType, out var done);
            if (code == GameResult.Ok) PushChanges(player, done);
        }
        r.Reply(new { result = code });
    }

    private static string Json(object record) => JsonSerializer.Serialize(record, LocalGameServer.JsonOptions);
}
