using System.Globalization;
using System.Text;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>The analytics service's desktop stand-in: events appended as JSON lines to "analytics.log" in the data folder.</summary>
public static class GameAnalytics
{
    public const string FileName = "analytics.log";

    public static bool isStarted { get; private set; }

    public static void Start(string appKey, string channelId)
    {
        isStarted = true;
        // the app key identifies the deployment; it is not written out
        Append("{\"event\":\"start\",\"channel\":\"" + Escape(channelId) + "\",\"time\":" + Now() + "}");
    }

    public static void End()
    {
        if (!isStarted) return;
        isStarted = false;
        Append("{\"event\":\"end\",\"time\":" + Now() + "}");
    }

    /// <summary>The account the following events belong to: set at login and on every level change.</summary>
    public static void SetAccount(string accountId, int level, string accountName, string? gameServer)
    {
        Append("{\"event\":\"account\",\"id\":\"" + Escape(accountId) + "\",\"level\":" + level.ToString(CultureInfo.InvariantCulture) +
               ",\"name\":\"" + Escape(accountName) + "\",\"server\":\"" + Escape(gameServer ?? string.Empty) + "\",\"time\":" + Now() + "}");
    }

    public static void OnMissionBegin(string mission) => Mission("begin", mission);

    public static void OnMissionCompleted(string mission) => Mission("completed", mission);

    public static void OnMissionFailed(string mission, string reason) =>
        Append("{\"event\":\"mission\",\"state\":\"failed\",\"mission\":\"" + Escape(mission) + "\",\"reason\":\"" + Escape(reason) + "\",\"time\":" + Now() + "}");

    /// <summary>A custom event with its parameters, in the order given.</summary>
    public static void OnEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        Append("{\"event\":\"custom\",\"name\":\"" + Escape(name) + "\",\"params\":" + Params(parameters) + ",\"time\":" + Now() + "}");

    /// <summary>A line of the social network's analytics, marked apart from the game's own.</summary>
    public static void Social(string kind, string? name = null, double? value = null, IEnumerable<KeyValuePair<string, object>>? parameters = null)
    {
        var line = new StringBuilder("{\"social\":true,\"event\":\"").Append(Escape(kind)).Append('"');
        if (name != null) line.Append(",\"name\":\"").Append(Escape(name)).Append('"');
        if (value != null) line.Append(",\"value\":").Append(value.Value.ToString(CultureInfo.InvariantCulture));
        if (parameters != null) line.Append(",\"params\":").Append(Params(parameters));
        line.Append(",\"time\":").Append(Now()).Append('}');
        Append(line.ToString());
    }

    private static string Params(IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in parameters)
        {
            if (text.Length > 1) text.Append(',');
            text.Append('"').Append(Escape(key)).Append("\":");
            text.Append(value switch
            {
                int or long or double or float => Convert.ToString(value, CultureInfo.InvariantCulture),
                bool b => b ? "true" : "false",
                _ => "\"" + Escape(Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty) + "\"",
            });
        }
        return text.Append('}').ToString();
    }

    /// <summary>A purchase made with the game's own currency: the item, the count and the price paid.</summary>
    public static void OnPurchase(string item, int count, double price) =>
        Append("{\"event\":\"purchase\",\"item\":\"" + Escape(item) + "\",\"count\":" + count.ToString(CultureInfo.InvariantCulture) +
               ",\"price\":" + price.ToString(CultureInfo.InvariantCulture) + ",\"time\":" + Now() + "}");

    /// <summary>Virtual currency the player was given rather than paid for, with the reason.</summary>
    public static void OnReward(double virtualCurrencyAmount, string reason) =>
        Append("{\"event\":\"reward\",\"amount\":" + virtualCurrencyAmount.ToString(CultureInfo.InvariantCulture) + ",\"reason\":\"" + Escape(reason) +
               "\",\"time\":" + Now() + "}");

    /// <summary>A named event of the game's own, with at most one parameter.</summary>
    public static void OnEvent(string name, string? parameter, string value) =>
        Append("{\"event\":\"custom\",\"name\":\"" + Escape(name) + "\"" +
               (parameter == null ? string.Empty : ",\"" + Escape(parameter) + "\":\"" + Escape(value) + "\"") + ",\"time\":" + Now() + "}");

    private static void Mission(string state, string mission) =>
        Append("{\"event\":\"mission\",\"state\":\"" + state + "\",\"mission\":\"" + Escape(mission) + "\",\"time\":" + Now() + "}");

    private static string Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>A JSON string's content: quotes, backslashes and control characters escaped, so a name cannot break its line.</summary>
    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': escaped.Append("\\\""); break;
                case '\\': escaped.Append("\\\\"); break;
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                default:
                    if (c < ' ') escaped.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else escaped.Append(c);
                    break;
            }
        }
        return escaped.ToString();
    }

    private static void Append(string line)
    {
        try
        {
            File.AppendAllText(Path.Combine(AppPaths.EnsureDataFolder(), FileName), line + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("analytics line not written: " + e.Message);
        }
    }
}
