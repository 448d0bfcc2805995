namespace Zomu.Client.Arena;

/// <summary>Commands of the escort module used so far.</summary>
public enum EConvoyCmd
{
    GET_CONVOY_INFO = 7,
    CONVOY = 5,
}
