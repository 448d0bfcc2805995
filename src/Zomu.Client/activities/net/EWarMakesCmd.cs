namespace Zomu.Client.Activities;

/// <summary>Commands of the battle pass module used so far.</summary>
public enum EWarMakesCmd
{
    Get_WarMakesInfo = 1,
}
