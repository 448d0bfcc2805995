using System.Net.Sockets;

namespace Zomu.Client.Session;

/// <summary>
/// The connection to the game server: connection attempts and their outcome, the frame's socket step,
/// and a lost connection, which asks the player to reconnect and restores the loaded player instead
/// of logging in again; the fourth loss in a row forces a logout.
/// </summary>
public static class GameConnect
{
    /// <summary>A lost connection is being restored: the next successful connection restores the player.</summary>
    public static bool isResetConnect;

    /// <summary>Reconnection prompts shown since the last successful connection.</summary>
    public static int reConnectTimes;

    /// <summary>The chosen game server's address and port, set by the server choice; none before a server is chosen.</summary>
    public static (string host, int port)? server;

    /// <summary>The chosen game server's id and name, set by the server choice with <see cref="server"/>.</summary>
    public static int serverId;

    public static string serverName = string.Empty;

    // a connection this class saw succeed and has not closed itself; a socket that then stops being
    // connected was lost on the way
    private static GameSocket? _live;

    /// <summary>Runs the socket step once; an input/output failure or a connection gone from under it turns into a reconnection.</summary>
    public static void Update()
    {
        var socket = GameSocket.Instance;
        if (socket == null) return;
        try
        {
            socket.Update();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            OutLog.Log("连接丢失，重新登录:" + e.Message);
            Relogin();
            return;
        }
        if (ReferenceEquals(_live, socket) && !socket.Connected())
        {
            OutLog.Log("连接丢失，重新登录: the game server closed the connection");
            Relogin();
        }
    }

    /// <summary>Starts a connection attempt to the chosen server; the outcome comes back through <see cref="NotifyConnectionResult"/>.</summary>
    public static void ConnectToServer()
    {
        UIWaiting.Show();
        var socket = GameSocket.Instance;
        if (socket == null || server is not { } s) return;
        _live = null;
        socket.connectResult = NotifyConnectionResult;
        try
        {
            socket.BeginConnect(s.host, s.port);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            // a name that does not resolve is a failed attempt like any other
            NotifyConnectionResult(false, e.Message);
        }
    }

    /// <summary>Called on the socket's connection thread; hands the outcome to the main thread and touches nothing else.</summary>
    public static void NotifyConnectionResult(bool result, string why) => UIThreadEventMgr.SignalUIThread(() => ConnectionResult(result));

    public static void ConnectionResult(bool result)
    {
        UIWaiting.Hide();
        if (!result)
        {
            // a restoration that fails tries again (up to the limit) wherever on the road it began
            if (UIMainCityDataMgr.isGameing || isResetConnect) Relogin();
            else UIDialog.ShowOneBtn("ui_not_connect_server", "ui_Confirm", null);
            return;
        }
        OutLog.Log("connected to the game server " + server?.host + ":" + server?.port);
        _live = GameSocket.Instance;
        reConnectTimes = 0;
        if (isResetConnect && PlayerData.playerVo != null) UIRoleRequest.ResetConnect();
        else UILoginMgr.Login();
        isResetConnect = false;
    }

    public static void Relogin()
    {
        _live = null;
        GameSocket.Instance?.ClearClientData();
        isResetConnect = true;
        GameSocket.Instance?.Disconnect();
        UIWaiting.Hide();
        if (reConnectTimes > 2)
        {
            UILoginMgr.CompelLogout();
            return;
        }
        UIDialog.ShowOneBtn("ui_connect_break", "ui_Confirm", ConnectToServer);
        reConnectTimes++;
    }

    /// <summary>Forgets the session's connection state: the next connection from the login screen logs in afresh.</summary>
    internal static void Forget()
    {
        _live = null;
        isResetConnect = false;
        reConnectTimes = 0;
    }
}
