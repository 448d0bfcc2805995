using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Zomu.LocalServers.Accounts;

namespace Zomu.LocalServers.Http;

/// <summary>
/// The master server's endpoints on loopback. "GetOssClient" (form field "AppId") answers the content
/// server's base address wrapped in one character on each side, as the client expects. "UseLogin" and
/// "SdkUseLogin" check an account (a visitor account is made for a new device), "GetServerList" lists the
/// game servers and "GetNotice" answers the notice text of a language. Tests script the outcomes:
/// accounts with wrong passwords or locks, a failing endpoint, an empty list.
/// </summary>
public sealed class LocalMasterServer : HttpServerBase
{
    public const string VisitorPrefix = "visitor:";

    private readonly object _gate = new();
    private readonly List<string> _requests = new();
    private readonly List<MasterRequestRecord> _gets = new();
    private readonly Dictionary<string, MasterAccount> _accounts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _notices = new();
    private int _gamePort;

    public LocalMasterServer()
    {
        GameServers.Add(new MasterGameServer { id = 1, name = "Zomu 1", area = 1 });
        _notices[1] = "{title}公告{con}欢迎来到 Zomu。{-}更新{con}本地服务器。";
        _notices[2] = "{title}公告{con}歡迎來到 Zomu。{-}更新{con}本地伺服器。";
        _notices[3] = "{title}News{con}Welcome to Zomu.{-}Update{con}Local servers are running.";
    }

    /// <summary>Where the codes for a new password are mailed; <see cref="LocalServers.StartAll"/> shares it with the game server.</summary>
    public Mailbox Mailbox { get; set; } = new();

    /// <summary>A registration or a password change: the account name and its new password, for the game server's accounts.</summary>
    public event Action<string, string>? PasswordSet;

    /// <summary>
    /// Stands in for a payment service's notice that an order was paid: the game server settles it and says with what
    /// status and reason the notice is answered. Without a game server every notice is refused.
    /// </summary>
    public Func<PayNotice, (int status, string reason)>? PayNotify { get; set; }

    /// <summary>The content base named to clients, for example "http://127.0.0.1:18081/2".</summary>
    public string ContentBase { get; set; } = string.Empty;

    /// <summary>When set, the exact reply body of "GetOssClient" (tests of broken replies).</summary>
    public string? OssReplyOverride { get; set; }

    /// <summary>When set, the exact reply body of both sign-in endpoints.</summary>
    public string? LoginReplyOverride { get; set; }

    /// <summary>The recommended servers; a server's port 0 stands for the local game server's port.</summary>
    public List<MasterGameServer> GameServers { get; } = new();

    /// <summary>The other servers of the list.</summary>
    public List<MasterGameServer> CommonServers { get; } = new();

    /// <summary>The local game server's port, put into servers listed with port 0.</summary>
    public int GamePort
    {
        get { lock (_gate) return _gamePort; }
        set { lock (_gate) _gamePort = value; }
    }

    /// <summary>"endpoint AppId" of every form request and the endpoint of every other one so far.</summary>
    public IReadOnlyList<string> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    /// <summary>Every GET request with its decoded query, in order.</summary>
    public IReadOnlyList<MasterRequestRecord> Gets
    {
        get { lock (_gate) return _gets.ToArray(); }
    }

    public void ClearRequests()
    {
        lock (_gate)
        {
            _requests.Clear();
            _gets.Clear();
        }
    }

    /// <summary>
    /// Called with every account, as records, after each change of the accounts (a sign-up, a new password, a visitor's
    /// first sign-in); <see cref="LocalServers.StartAll"/> keeps them in the players file with it. Called under the
    /// master's lock, so the records arrive in the order the changes were made.
    /// </summary>
    public Action<List<MasterAccountRecord>>? Keep { get; set; }

    /// <summary>Takes back the accounts a players file kept; a record that does not describe an account is left out with a line.</summary>
    public void Restore(IEnumerable<MasterAccountRecord> records)
    {
        lock (_gate)
        {
            foreach (var record in records)
            {
                if (MasterAccount.FromRecord(record) is { } account) _accounts[account.Name] = account;
                else ServerLog.Write($"master server: a kept account ({record?.name ?? "no name"}) has no usable name or password hash; left out");
            }
        }
    }

    public MasterAccount AddAccount(string name, string password, bool locked = false)
    {
        var account = new MasterAccount(name, password) { Locked = locked };
        lock (_gate)
        {
            _accounts[name] = account;
            Kept();
        }
        return account;
    }

    /// <summary>An account bound or changed on the game server: made here, or given its new password.</summary>
    public void SetCredentials(string name, string password)
    {
        lock (_gate)
        {
            if (_accounts.TryGetValue(name, out var account)) account.SetPassword(password);
            else _accounts[name] = new MasterAccount(name, password);
            Kept();
        }
    }

    public void SetSecurityEmail(string name, string email)
    {
        lock (_gate)
        {
            if (!_accounts.TryGetValue(name, out var account)) return;
            account.SecurityEmail = email;
            Kept();
        }
    }

    public MasterAccount? Account(string name)
    {
        lock (_gate) return _accounts.TryGetValue(name, out var account) ? account : null;
    }

    /// <summary>The visitor account of a device, once it has signed in.</summary>
    public MasterAccount? VisitorAccount(string device) => Account(VisitorPrefix + device);

    /// <summary>Makes an endpoint answer 503 (a failed transfer for the client) until switched back.</summary>
    public void Fail(string endpoint, bool failing = true)
    {
        lock (_gate)
        {
            if (failing) _failing.Add(endpoint);
            else _failing.Remove(endpoint);
        }
    }

    public void SetNotice(int language, string? text)
    {
        lock (_gate)
        {
            if (text == null) _notices.Remove(language);
            else _notices[language] = text;
        }
    }

    /// <summary>The content address is all the start-up's first request needs: it is answered before the accounts are made.</summary>
    protected override bool WaitsForReady(HttpExchange exchange) => exchange.Path.Trim('/') != "GetOssClient";

    protected override void Handle(HttpExchange context)
    {
        var endpoint = context.Path.Trim('/');
        bool failing;
        lock (_gate) failing = _failing.Contains(endpoint);
        if (failing)
        {
            lock (_gate) Remember(_requests, endpoint);
            Reply(context, 503, Encoding.UTF8.GetBytes("unavailable"), "text/plain");
            return;
        }
        if (endpoint == "GetOssClient" && context.Method == "POST")
        {
            HandleOss(context);
            return;
        }
        if (context.Method != "GET")
        {
            Reply(context, 404, Encoding.UTF8.GetBytes("unknown endpoint"), "text/plain");
            return;
        }
        var query = ParseForm(context.Query);
        lock (_gate)
        {
            Remember(_requests, endpoint);
            Remember(_gets, new MasterRequestRecord(endpoint, Masked(query)));
        }
        if (endpoint == "PayNotify")
        {
            var (status, reason) = PayNotice.Read(query) is { } notice ? PayNotify?.Invoke(notice) ?? (400, "no game server") : (400, "malformed notice");
            Reply(context, status, Encoding.UTF8.GetBytes(reason), "text/plain; charset=utf-8");
            return;
        }
        string? body = endpoint switch
        {
            "UseLogin" => LoginReplyOverride ?? SignIn(query, channel: false),
            "SdkUseLogin" => LoginReplyOverride ?? SignIn(query, channel: true),
            "GetServerList" => ServerList(),
            "GetNotice" => Notice(query),
            "UseRegist" => Register(query),
            "GetBindQuestion" => BindQuestion(query),
            "GetEmailCode" => EmailCode(query),
            "ChangePassword" => ChangePassword(query),
            _ => null,
        };
        if (body == null)
        {
            Reply(context, 404, Encoding.UTF8.GetBytes("unknown endpoint"), "text/plain");
            return;
        }
        Reply(context, 200, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8");
    }

    /// <summary>The query as the record keeps it: a password or a mailed code is never kept, only whether one came.</summary>
    private static Dictionary<string, string> Masked(Dictionary<string, string> query)
    {
        var kept = new Dictionary<string, string>(query, StringComparer.Ordinal);
        foreach (var secret in new[] { "password", "code" })
        {
            if (kept.TryGetValue(secret, out var value) && value.Length > 0) kept[secret] = MaskedPassword;
        }
        return kept;
    }

    /// <summary>What the request record holds in place of a password that was sent.</summary>
    public const string MaskedPassword = "***";

    private static string Value(IReadOnlyDictionary<string, string> query, string name) => query.TryGetValue(name, out var v) ? v : string.Empty;

    private static string Error(string error) => JsonSerializer.Serialize(new Dictionary<string, object> { ["error"] = error });

    /// <summary>A new own account: a name of an e-mail's shape and a password without blanks, not taken yet.</summary>
    private string Register(IReadOnlyDictionary<string, string> query)
    {
        var user = Value(query, "user");
        var password = Value(query, "password");
        if (!Accounts.AccountNames.LooksLikeEmail(user) || !Accounts.AccountNames.IsPassword(password) || user.StartsWith(VisitorPrefix, StringComparison.Ordinal))
            return Error("invalid_use_or_password");
        lock (_gate)
        {
            if (_accounts.ContainsKey(user)) return Error("usename_exist");
            _accounts[user] = new MasterAccount(user, password);
            Kept();
        }
        PasswordSet?.Invoke(user, password);
        return Error("createsuccess");
    }

    /// <summary>The forgotten password's lookup: the account's own name as the "question", once a security e-mail was bound.</summary>
    private string BindQuestion(IReadOnlyDictionary<string, string> query)
    {
        var name = Value(query, "name");
        lock (_gate)
        {
            if (!_accounts.TryGetValue(name, out var account) || name.StartsWith(VisitorPrefix, StringComparison.Ordinal)) return Error("error_not_this_account");
            if (string.IsNullOrEmpty(account.SecurityEmail)) return Error("error_not_set_question");
            return JsonSerializer.Serialize(new Dictionary<string, object> { ["error"] = "", ["question"] = account.Name });
        }
    }

    /// <summary>A plain-text answer: "success" once a code is mailed to the account's security e-mail, "time_is_not" while the last one lives.</summary>
    private string EmailCode(IReadOnlyDictionary<string, string> query)
    {
        var name = Value(query, "email");
        string? address;
        lock (_gate) address = _accounts.TryGetValue(name, out var account) ? account.SecurityEmail : null;
        if (string.IsNullOrEmpty(address)) return "error_not_this_account";
        return Mailbox.Send(PasswordPurpose(name), address) ? "success" : "time_is_not";
    }

    private string ChangePassword(IReadOnlyDictionary<string, string> query)
    {
        var name = Value(query, "name");
        var password = Value(query, "password");
        MasterAccount? account;
        lock (_gate) _accounts.TryGetValue(name, out account);
        if (account == null || password.Length == 0 || !Mailbox.Take(PasswordPurpose(name), Value(query, "code"))) return Error("error_answer");
        lock (_gate)
        {
            account.SetPassword(password);
            Kept();
        }
        PasswordSet?.Invoke(name, password);
        return Error("success");
    }

    // under _gate
    private void Kept() => Keep?.Invoke(_accounts.Values.Select(a => a.Record()).ToList());

    /// <summary>The mailbox's key of a new-password code, apart from the game server's binding codes.</summary>
    public static string PasswordPurpose(string name) => "password:" + name;


    private void HandleOss(HttpExchange context)
    {
        var form = ParseForm(Encoding.UTF8.GetString(context.Body));
        form.TryGetValue("AppId", out var appId);
        lock (_gate) Remember(_requests, "GetOssClient " + appId);
        if (string.IsNullOrEmpty(appId))
        {
            Reply(context, 400, Encoding.UTF8.GetBytes("AppId is required"), "text/plain");
            return;
        }
        var body = OssReplyOverride ?? "\"" + ContentBase + "\"";
        Reply(context, 200, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8");
    }

    /// <summary>
    /// A visitor (a visitor name given) always gets in, on the account of its device. A channel account is
    /// made on first sign-in. An own account must exist, be unlocked and match its password.
    /// </summary>
    private string SignIn(IReadOnlyDictionary<string, string> query, bool channel)
    {
        var user = query.TryGetValue("user", out var u) ? u : string.Empty;
        var password = query.TryGetValue("password", out var p) ? p : string.Empty;
        var visitor = query.TryGetValue("visitor_name", out var v) ? v : string.Empty;
        MasterAccount? account;
        lock (_gate)
        {
            if (visitor.Length > 0)
            {
                var key = VisitorPrefix + visitor;
                if (!_accounts.TryGetValue(key, out account))
                {
                    _accounts[key] = account = new MasterAccount(key, string.Empty);
                    Kept();
                }
            }
            else if (channel && user.Length > 0 && !_accounts.ContainsKey(user))
            {
                _accounts[user] = account = new MasterAccount(user, password);
                Kept();
            }
            else
            {
                _accounts.TryGetValue(user, out account);
                if (account == null) return Result("usename_not_exist");
                if (account.Locked) return Result("accout_locked");
                if (!account.PasswordMatches(password)) return Result("password_error");
            }
            return JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["result"] = "success",
                ["last_serverId"] = account.LastServerId,
                ["serverList"] = account.History.Select(id => id.ToString(CultureInfo.InvariantCulture)).ToArray(),
            });
        }
    }

    /// <summary>A listed server's fields are its keys.</summary>
    private static readonly JsonSerializerOptions ServerFields = new() { IncludeFields = true };

    private static string Result(string result) => JsonSerializer.Serialize(new Dictionary<string, object> { ["result"] = result });

    private string ServerList()
    {
        lock (_gate)
        {
            return JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["recommend"] = GameServers.Select(WithPort).ToArray(),
                    ["common"] = CommonServers.Select(WithPort).ToArray(),
                    ["minVersion"] = 1,
                    ["maxVersion"] = 1,
                }, ServerFields);
        }
    }

    private MasterGameServer WithPort(MasterGameServer s) => s.port != 0 ? s : new MasterGameServer
    {
        id = s.id,
        name = s.name,
        ip = s.ip,
        port = _gamePort,
        connections = s.connections,
        maxconnections = s.maxconnections,
        state = s.state,
        test = s.test,
        area = s.area,
    };

    private string Notice(IReadOnlyDictionary<string, string> query)
    {
        var type = query.TryGetValue("type", out var t) && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        lock (_gate) return _notices.TryGetValue(type, out var text) ? text : string.Empty;
    }

    private static Dictionary<string, string> ParseForm(string text)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            var name = WebUtility.UrlDecode(eq < 0 ? pair : pair[..eq]);
            fields[name] = eq < 0 ? string.Empty : WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return fields;
    }
}
