using System.Net.Sockets;

namespace Zomu.Client.Session;

/// <summary>The connection to the game server: the frame's socket step and the reconnection prompt.</summary>
public static class GameConnect
{
    public static bool isResetConnect;

    /// <summary>Consecutive reconnection prompts; the next loss after the third forces a logout.</summary>
    public static int promptCount;

    /// <summary>The chosen game server's address and port; none before a server is chosen.</summary>
    public static (string host, int port)? server;

    /// <summary>Runs the socket step once; an input/output failure turns into a reconnection.</summary>
    public static void Update()
    {
        try
        {
            GameSocket.Instance?.Update();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            OutLog.Log("连接丢失，重新登录:" + e.Message);
            Relogin();
        }
    }

    public static void Relogin()
    {
        GameSocket.Instance?.ClearClientData();
        isResetConnect = true;
        GameSocket.Instance?.Disconnect();
        UIWaiting.Hide();
        if (promptCount > 2)
        {
            UILoginMgr.CompelLogout();
            return;
        }
        UIDialog.ShowOneBtn("ui_connect_break", "ui_Confirm", ConnectToServer);
        promptCount++;
    }

    public static void ConnectToServer()
    {
        UIWaiting.ShowPing();
        if (server is { } s) GameSocket.Instance?.BeginConnect(s.host, s.port);
    }
}
