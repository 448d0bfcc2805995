using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>The bag module: so far the role's goods as stored, in stored order; what changes them pushes their counts.</summary>
public sealed class BagModule : GameModule
{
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
        World.Store.Update(player, p => body = JsonSerializer.Serialize(new { result = GameResult.Ok, goods = p.goods }, LocalGameServer.JsonOptions));
        r.Reply(body);
    }
}
