/*
 * Sends heartbeat and shop frames through a real GameSocket and the engine's dispatch into
 * registered receptions, to show that one bad value does not stop the frames behind it. Receive
 * joins its frames into one read and cuts them, so a poisoned frame and its successor share a
 * buffer. The shop reception collects the gold values as proof of arrival, while the static server
 * time shows whether a heartbeat was accepted. Receptions, player and clock are static state,
 * which is why Dispose undoes them.
 */
using System.Globalization;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Net;

/// <summary>Frames that carry one poisoned field: each costs at most itself, never the frames after it.</summary>
[Collection("EngineLog")]
public sealed class ReceivePathTests : IDisposable
{
    private readonly ServerClock _clock = new();
    private readonly ShopTestReception _shop = new();
    private readonly GameSocket _socket;

    public ReceivePathTests()
    {
        UIRoleReception.Init(ENetModule.Role);
        NetReceptionMgr.AddReception(ENetModule.SHOP, _shop);
        _socket = new GameSocket { callback = new DispatchingCallback() };
    }

    public void Dispose()
    {
        NetReceptionMgr.RemoveReception(ENetModule.SHOP);
        PlayerData.playerVo = null;
        _clock.Dispose();
    }

    private sealed class DispatchingCallback : IClientCallback
    {
        public void ProcessNetMessage(Msg msg, string clientJson) => Engine.Dispatch(msg, clientJson);
    }

    private void Receive(params byte[][] frames)
    {
        _socket.Receive(Frames.Concat(frames));
        _socket.Cut();
    }

    /// <summary>
    /// The time is pasted in as raw JSON, so a case can supply a quoted text as well as a number.
    /// </summary>
    private static byte[] Ping(string time) => Frames.Make(2, 2, "{\"result\":0,\"last_packate_time\":" + time + "}");

    private static byte[] Gold(int gold) => Frames.Make(14, 1, "{\"result\":0,\"gold\":" + gold.ToString(CultureInfo.InvariantCulture) + "}");

    [Theory]
    [InlineData("5.5")]
    [InlineData("GMT+8")]
    [InlineData("")]
    [InlineData(null)]
    public void A_player_zone_of_any_shape_lets_every_later_frame_through(string? zone)
    {
        using var log = new LogCapture();
        PlayerData.playerVo = new PlayerRecord { timezone = zone };
        Receive(Ping("1800000000000"), Gold(1), Gold(2));
        Receive(Gold(3));
        Assert.Equal(new[] { 1, 2, 3 }, _shop.Gold);
        Assert.Equal(1_800_000_000_000, TimerManager.serviceTime);
        // Only "5.5" parses as an offset; the other shapes fall back to 0 hours.
        Assert.Equal(zone == "5.5" ? 5.5 : 0, ServerTimeZone.Hours());
    }

    [Theory]
    [InlineData("253402300800000")] // the year 10000
    [InlineData("9223372036854775807")]
    [InlineData("-5")]
    [InlineData("0")]
    [InlineData("\"soon\"")]
    public void A_heartbeat_clock_no_calendar_holds_is_refused_and_the_last_sane_one_kept(string time)
    {
        using var log = new LogCapture();
        PlayerData.playerVo = new PlayerRecord { timezone = "8" };
        // A valid time goes first, so that the test can tell a kept value from one that was never
        // set.
        Receive(Ping("1800000000000"));
        Receive(Ping(time), Gold(7));
        Assert.Equal(1_800_000_000_000, TimerManager.serviceTime);
        Assert.Equal(new[] { 7 }, _shop.Gold);
        Assert.Contains(log.Engine, l => l.Contains("heartbeat server time", StringComparison.Ordinal));
        // 1800000000000 ms is 08:00 UTC on 15 January 2027, and the player's zone of 8 moves it to
        // 16:00.
        Assert.Equal(new DateTime(2027, 1, 15, 16, 0, 0), TimerUtils.GetServerTime());
    }
}
