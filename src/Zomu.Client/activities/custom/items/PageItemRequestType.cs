namespace Zomu.Client.Activities;

/// <summary>What a custom page request asks of the server.</summary>
public enum PageItemRequestType
{
    GetEventInfo = 0,
    GetSinglePageItemInfo = 1,
    ReceiveButton = 2,
    Select = 3,
    Reset = 4,
    ShowAll = 5,
    Buy = 6,
    Charge = 7,
}
