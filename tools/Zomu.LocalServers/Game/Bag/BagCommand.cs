namespace Zomu.LocalServers.Game;

/// <summary>The bag module's commands; its pushes are numbered among its requests.</summary>
public enum BagCommand
{
    GetGoodsList = 1,
    AddGoods = 2,
    DeleteGoods = 3,
    UseGoods = 4,
    SellGoods = 5,
    CompoundGoods = 6,
    ChangeNum = 7,
    FenMoney = 8,
}
