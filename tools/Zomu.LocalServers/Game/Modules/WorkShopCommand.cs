namespace Zomu.LocalServers.Game;

/// <summary>The workshop module's commands this server answers.</summary>
public enum WorkShopCommand
{
    BuyAccelerate = 6,
    MakeFood = 7,
}
