using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>What the guild's screen tests share: a seeded member signed in on the client, another on the wire beside it.</summary>
internal static class GuildScreens
{
    public static BattleRoad SignedIn(string user, string password)
    {
        var b = new BattleRoad(pace: 0.2, seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect(user, password);
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        b.Road.Client.RunFrames(10);
        return b;
    }

    /// <summary>Another seeded player on the wire, signed in to the same server.</summary>
    public static StandInWire Beside(BattleRoad b, string user, string password)
    {
        var wire = new StandInWire(b.Road.Servers.Game.Port);
        Assert.Equal(0, (int)wire.Ask(1, 1, $$"""{"user":"{{user}}","password":"{{password}}","serverId":1}""")["result"]!);
        return wire;
    }

    public static bool Shown(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    public static bool Pressable(GameObject button) => button.GetComponent<UIButton>()!.isEnabled;

    /// <summary>Taps yes on the question the client shows.</summary>
    public static void Yes(BattleRoad b)
    {
        b.RunUntil(() => Shown(EPanelID.Dialog), "the question");
        Click(b.Road.Client, Panel<Zomu.Client.UI.Common.UIDialogPanel>(EPanelID.Dialog).Buttons[0]!);
        b.Road.Client.RunFrames(3);
    }
}
