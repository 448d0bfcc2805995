namespace Zomu.LocalServers.Game;

/// <summary>The workshop module's commands this server answers, and its push.</summary>
public enum WorkShopCommand
{
    GetInfo = 1,
    GetFriendWorkShop = 2,
    Production = 3,
    Accelerate = 4,
    Pickup = 5,
    BuyAccelerate = 6,
    MakeFood = 7,
    GetRecordList = 8,
    PushMachineInfo = 10001,
}
