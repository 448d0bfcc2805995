using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>The bag module: so far the role's goods as stored, in stored order; what changes them pushes their counts.</summary>
public sealed class BagModule : GameModule
{
    private const int Gold = 1;
    private const int Diamonds = 2;

    public BagModule(GameWorld world)
        : base(GameModuleId.Bag, world)
    {
        On(BagCommand.GetGoodsList, GetGoodsList);
    }

    private void GetGoodsList(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        string body = string.Empty;
        World.Store.Update(player, p =>
        {
            Align(p, Gold, p.gold);
            Align(p, Diamonds, p.diamond);
            body = JsonSerializer.Serialize(new { result = GameResult.Ok, goods = p.goods }, LocalGameServer.JsonOptions);
        });
        r.Reply(body);
    }

    /// <summary>The record's gold and diamonds are the truth; the bag's entries 1 and 2 follow them.</summary>
    private static void Align(GamePlayer player, int id, int total)
    {
        var entry = player.goods.Find(g => g.baseId == id);
        if (entry == null) player.goods.Insert(0, new GameGoods { baseId = id, goodsNum = total });
        else entry.goodsNum = total;
    }
}
