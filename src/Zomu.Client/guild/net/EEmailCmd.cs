namespace Zomu.Client.Guild;

/// <summary>Commands of the mail module used so far.</summary>
public enum EEmailCmd
{
    GET_EMAIL_LIST = 4,
}
