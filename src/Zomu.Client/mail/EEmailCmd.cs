namespace Zomu.Client.Guild;

/// <summary>Commands of the mail module and the pushes it sends.</summary>
public enum EEmailCmd
{
    EMAIL_READ = 1,
    EMAIL_GET_ITEM = 2,
    EMAIL_DELETE = 3,
    GET_EMAIL_LIST = 4,
    EMAIL_GET_ALL_ITEM = 5,
    DELETE_ALL_EMAIL = 6,
    PUSH_ADD_EMAIL = 10001,
    PUSH_REMOVE_EMAIL = 10002,
}
