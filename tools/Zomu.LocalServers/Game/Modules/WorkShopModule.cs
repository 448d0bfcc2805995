namespace Zomu.LocalServers.Game;

/// <summary>The workshop module, so far only the speed-up items the quick-buy panel sells; its information comes from the start-up table.</summary>
public sealed class WorkShopModule : GameModule
{
    public WorkShopModule(GameWorld world)
        : base(GameModuleId.WorkShop, world)
    {
        var item = CopyContent.Default.Rule("workshop_speed_up");
        var price = CopyContent.Default.Rule("workshop_speed_cost");
        On(WorkShopCommand.BuyAccelerate, r => CopyModule.Sell(r, item, price, World.Server!.Module<BagModule>(), World));
        Kitchen = new CookingKitchen(world);
        On(WorkShopCommand.MakeFood, r => Kitchen.MakeFood(r));
    }

    /// <summary>The cookings; tests fix its draw.</summary>
    public CookingKitchen Kitchen { get; }
}
