namespace Zomu.Client.Battle.Session;

/// <summary>Senders of the battle module.</summary>
public static class HBattleRequest
{
    /// <summary>The last start-battle request, kept so that a reconnection can send it again.</summary>
    public static (int cmd, object? body)? lastStartBattle;

    public static void StartBattle()
    {
        if (lastStartBattle is not { } start)
        {
            OutLog.LogError("no start-battle request to send again", Environment.StackTrace);
            return;
        }
        GameSocket.SendMessage(ENetModule.Battle, start.cmd, start.body, false);
    }
}
