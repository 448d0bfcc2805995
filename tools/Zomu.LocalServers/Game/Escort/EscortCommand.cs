namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module Convoy this server answers.</summary>
public enum EscortCommand
{
    Refresh = 1,
    Gadget = 2,
    ConvoyFinish = 3,
    BuyGadgetNum = 4,
    Convoy = 5,
    BuyConvoyNum = 6,
    GetConvoyInfo = 7,
    ChooseCarInfo = 8,
    GetConvoyRecord = 9,
}
