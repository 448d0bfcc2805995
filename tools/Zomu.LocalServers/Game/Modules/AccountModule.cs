/*
 * Ties a connection to an account and keeps that tie in the world and its store. The constructor
 * registers one handler per command. Login must come first, because SetLanguage finds the account
 * through the connection's session and answers PlayerNotFound without one. Logout drops both the
 * session and the login remembered under the peer's address.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>The Account module: the login (which makes an account at its first use), the logout and the language.</summary>
public sealed class AccountModule : GameModule
{
    public AccountModule(GameWorld world)
        : base(GameModuleId.Account, world)
    {
        On(AccountCommand.Login, Login);
        On(AccountCommand.Logout, Logout);
        On(AccountCommand.SetLanguage, SetLanguage);
    }

    private void Login(GameRequest r)
    {
        // Empty text, or JSON that is not an object such as [1], ends as an empty object, so the
        // fields below take their defaults.
        var body = JsonNode.Parse(r.Text.Length == 0 ? "{}" : r.Text) as JsonObject ?? new JsonObject();
        var user = (string?)body["user"] ?? string.Empty;
        var password = (string?)body["password"] ?? string.Empty;
        var visitorName = (string?)body["visitor_name"] ?? string.Empty;
        var serverId = (int?)body["serverId"] ?? 0;
        // A visitor name counts only when user is empty: "Ann" then logs in as "visitor:Ann".
        var visitor = user.Length == 0 && visitorName.Length > 0;
        if (visitor) user = "visitor:" + visitorName;
        if (user.Length == 0)
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        var account = World.Store.LoginOrCreate(user, password, visitor, out var matches);
        // Refused before SignIn, so a failed login leaves the connection's session as it was.
        if (!matches)
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        World.SignIn(r.Connection, account, serverId);
        World.Store.RememberPeerLogin(r.Connection.RemoteAddress, user, serverId);
        var reply = new JsonObject
        {
            ["result"] = GameResult.Ok,
            ["lock_date"] = "",
            ["account_id"] = account.account_id,
            ["visitor"] = account.visitor,
            ["unbindQuestion"] = true,
        };
        // Without a player on this serverId the key is left out, not sent as null.
        if (account.players.TryGetValue(serverId, out var player)) reply["playerBaseSVo"] = player.Record(World.Store);
        r.Reply(reply.ToJsonString());
    }

    private void Logout(GameRequest r)
    {
        World.SignOut(r.Connection);
        World.Store.ForgetPeerLogin(r.Connection.RemoteAddress);
        r.Reply(new { result = GameResult.Ok });
    }

    private void SetLanguage(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is not { } s)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        // A missing languageType, or a number that is no int such as 1.5, is stored as 0.
        var language = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("languageType", out var v) && v.TryGetInt32(out var n) ? n : 0;
        World.Store.Set(() => s.account.languageType = language);
        r.Reply(new { result = GameResult.Ok });
    }
}
