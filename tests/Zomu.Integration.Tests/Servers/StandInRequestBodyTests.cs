using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// A body that does not read as JSON, half written or nested past any request, is refused with the server's error
/// code before a handler sees it; the connection stays open and the role is as it was. A value of the wrong kind is
/// the handler's own refusal.
/// </summary>
public sealed class StandInRequestBodyTests : IDisposable
{
    private static readonly long At = new DateTimeOffset(2026, 12, 10, 13, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private readonly SeededStandIn _standIn = new(At);

    public void Dispose() => _standIn.Dispose();

    public static TheoryData<string> Broken => new()
    {
        "{\"times\":",
        "{\"times\":1,",
        "[1,2",
        "not json",
        new string('[', 2000) + new string(']', 2000),
        string.Concat(Enumerable.Repeat("{\"a\":", 2000)) + "1" + new string('}', 2000),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_body_that_does_not_read_is_refused_before_any_handler_and_changes_nothing(string body)
    {
        var wire = _standIn.SignIn("welfare@zomu.test", "zomu_welfare");
        var role = _standIn.Role("welfare@zomu.test");
        var handled = 0;
        _standIn.Server.Handle(12, 99, r =>
        {
            Interlocked.Increment(ref handled);
            r.Reply("{\"result\":0}");
        });
        Assert.Equal(GameResult.ServerError, (int)wire.Reply(12, 99, body)["result"]!);
        var signed = _standIn.World.Store.Read(() => role.signIn.totalNum);
        Assert.Equal(GameResult.ServerError, (int)wire.Reply(12, 2, body)["result"]!);
        Assert.Equal(0, handled);
        Assert.Equal(signed, _standIn.World.Store.Read(() => role.signIn.totalNum));
        // the connection serves on
        Assert.Equal(0, (int)wire.Reply(12, 1, string.Empty)["result"]!);
    }

    [Theory]
    [InlineData("{\"playerId\":\"1001\"}")]
    [InlineData("{\"playerId\":true}")]
    [InlineData("{\"playerId\":[1001]}")]
    public void A_reconnection_naming_its_player_with_no_number_is_refused_as_a_reconnection(string body)
    {
        using var wire = new StandInWire(_standIn.Server.Port);
        Assert.Equal(GameResult.ReconnectFailure, (int)wire.Reply(2, 10, body)["result"]!);
    }

    [Fact]
    public void A_body_as_deep_as_the_limit_still_reaches_its_handler()
    {
        var wire = _standIn.SignIn("welfare@zomu.test", "zomu_welfare");
        var seen = string.Empty;
        _standIn.Server.Handle(12, 99, r =>
        {
            seen = r.Text;
            r.Reply("{\"result\":0}");
        });
        var deepest = new string('[', LocalGameServer.MaxBodyDepth) + new string(']', LocalGameServer.MaxBodyDepth);
        Assert.Equal(0, (int)wire.Reply(12, 99, deepest)["result"]!);
        Assert.Equal(deepest, seen);
    }
}
