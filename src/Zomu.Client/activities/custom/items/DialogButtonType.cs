namespace Zomu.Client.Activities;

/// <summary>What a dialog button of a custom page does.</summary>
public enum DialogButtonType
{
    GoodsExchange = 1,
    Charge = 2,
}
