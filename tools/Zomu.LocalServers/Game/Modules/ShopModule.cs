namespace Zomu.LocalServers.Game;

/// <summary>The shop module: so far the shop of a card pool site, which has nothing on offer here.</summary>
public sealed class ShopModule : GameModule
{
    public ShopModule(GameWorld world)
        : base(GameModuleId.Shop, world)
    {
        On(ShopCommand.GetCardPoolShopInfo, r => r.Reply(new { result = GameResult.Ok, siteType = r.Int("siteType"), list = Array.Empty<object>() }));
    }
}
