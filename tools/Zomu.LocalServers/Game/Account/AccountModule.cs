/*
 * Handles the account requests of a game connection: the constructor ties each command to a
 * handler, which reads the JSON body, checks it and replies with a GameResult code. Login comes
 * first, since World.SignIn creates the session that the binding, password, language and mail-code
 * handlers look up; without one they answer PlayerNotFound. GetEmailCode and BindQuestion work as
 * a pair through World.Mailbox, the first mailing a code and the second spending it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The Account module: the login (which makes an account at its first use), the logout, the language, and the own
/// account's changes: a visitor bound to a name and password, a security e-mail bound by a mailed code, a new password.
/// What changes here is told to the master server through the world, so both sign the player in alike.
/// </summary>
public sealed class AccountModule : GameModule
{
    public AccountModule(GameWorld world)
        : base(GameModuleId.Account, world)
    {
        On(AccountCommand.Login, Login);
        On(AccountCommand.Logout, Logout);
        On(AccountCommand.SetLanguage, SetLanguage);
        On(AccountCommand.BindAccount, BindAccount);
        On(AccountCommand.BindQuestion, BindQuestion);
        On(AccountCommand.ChangePassword, ChangePassword);
        On(AccountCommand.GetEmailCode, GetEmailCode);
    }

    /// <summary>The mailbox's key of a binding code, apart from the master server's new-password codes.</summary>
    public static string BindPurpose(string email) => "bind:" + email;

    /// <summary>
    /// Gives an empty string for a missing key, a value that is not a string or a body that is not
    /// an object, so callers need no null checks. The kind test comes first because TryGetProperty
    /// throws on a root that is not an object.
    /// </summary>
    private static string Text(JsonDocument doc, string key) =>
        doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;


    private void BindAccount(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is not { } s)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var name = Text(doc, "name");
        var password = Text(doc, "password");
        if (!s.account.visitor || !Accounts.AccountNames.LooksLikeEmail(name) || !Accounts.AccountNames.IsPassword(password))
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        // MasterKnows is asked first, so the account stays unbound when the master server already
        // has the name; a refusal by the store gets the same answer.
        if (World.MasterKnows(name) || !World.Store.BindVisitor(s.account, name, password))
        {
            r.Reply(new { result = GameResult.AccountNameTaken });
            return;
        }
        World.OnCredentialsSet(name, password);
        r.Reply(new { result = GameResult.Ok });
    }

    private void BindQuestion(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is not { } s)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var email = Text(doc, "email");
        if (!World.Mailbox.Take(BindPurpose(email), Text(doc, "code")))
        {
            r.Reply(new { result = GameResult.CodeInvalid });
            return;
        }
        World.Store.Set(() => s.account.securityEmail = email);
        World.OnSecurityEmailSet(s.account.user, email);
        r.Reply(new { result = GameResult.Ok });
    }

    private void ChangePassword(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is not { } s)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var password = Text(doc, "newPassword");
        // The old password is checked before the new one, so a request wrong in both is answered
        // WrongPassword.
        if (!World.Store.PasswordMatches(s.account, Text(doc, "oldPassword")))
        {
            r.Reply(new { result = GameResult.WrongPassword });
            return;
        }
        if (!Accounts.AccountNames.IsPassword(password))
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        World.Store.SetPassword(s.account.user, password);
        World.OnCredentialsSet(s.account.user, password);
        r.Reply(new { result = GameResult.Ok });
    }

    private void GetEmailCode(GameRequest r)
    {
        if (World.SessionOf(r.Connection) is null)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var email = Text(doc, "email");
        if (!Accounts.AccountNames.LooksLikeEmail(email))
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        // Send mails nothing while an earlier code for this address lives. The key holds the
        // address only, so a request from another account for it is also answered CodeTooSoon.
        r.Reply(new { result = World.Mailbox.Send(BindPurpose(email), email) ? GameResult.Ok : GameResult.CodeTooSoon });
    }

    private void Login(GameRequest r)
    {
        // An empty body is read as "{}" because the parser throws on empty text; a body of another
        // JSON kind, such as an array, becomes an empty object and is refused below for lack of a
        // user.
        var body = JsonNode.Parse(r.Text.Length == 0 ? "{}" : r.Text) as JsonObject ?? new JsonObject();
        var user = (string?)body["user"] ?? string.Empty;
        var password = (string?)body["password"] ?? string.Empty;
        var visitorName = (string?)body["visitor_name"] ?? string.Empty;
        var serverId = (int?)body["serverId"] ?? 0;
        // A non-empty user wins over visitor_name. With user empty and visitor_name "abc", the
        // account is looked up as "visitor:abc".
        var visitor = user.Length == 0 && visitorName.Length > 0;
        if (visitor) user = "visitor:" + visitorName;
        if (user.Length == 0)
        {
            r.Reply(new { result = GameResult.InvalidUserOrPassword });
            return;
        }
        var account = World.Store.LoginOrCreate(user, password, visitor, out var matches);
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
            ["unbindQuestion"] = account.securityEmail.Length == 0,
        };
        // The role's record is added only if the account has a role on the requested server;
        // otherwise the key is absent from the reply.
        if (account.players.TryGetValue(serverId, out var player)) reply["playerBaseSVo"] = World.RecordOf(player);
        r.Reply(reply.ToJsonString());
    }

    /// <summary>
    /// Needs no session: the reply is Ok even for a connection that never logged in.
    /// </summary>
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
        // A missing languageType, or a number too large for an int, gives 0, which then replaces
        // the stored language.
        var language = doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("languageType", out var v) && v.TryGetInt32(out var n) ? n : 0;
        World.Store.Set(() => s.account.languageType = language);
        r.Reply(new { result = GameResult.Ok });
    }
}
