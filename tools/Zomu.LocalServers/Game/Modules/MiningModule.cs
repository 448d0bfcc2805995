namespace Zomu.LocalServers.Game;

/// <summary>The mining module, so far only the bombs the quick-buy panel sells; its information comes from the start-up table.</summary>
public sealed class MiningModule : GameModule
{
    public const int Bomb = 20201;

    public MiningModule(GameWorld world)
        : base(GameModuleId.Mining, world)
    {
        var price = CopyContent.Default.Rule("mining_buyBomb_cost_diamond");
        On(MiningCommand.BuyBomb, r => CopyModule.Sell(r, Bomb, price, World.Server!.Module<BagModule>(), World));
    }
}
