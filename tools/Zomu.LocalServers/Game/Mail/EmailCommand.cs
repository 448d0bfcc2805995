namespace Zomu.LocalServers.Game;

/// <summary>The mail module's commands and the pushes this server sends.</summary>
public enum EmailCommand
{
    Read = 1,
    GetItem = 2,
    Delete = 3,
    List = 4,
    GetAllItems = 5,
    DeleteAll = 6,
    PushAdd = 10001,
    PushRemove = 10002,
}
