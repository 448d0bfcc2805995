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

    /// <summary>A purchase made with the game's own currency: the item, the count and the price paid.</summary>
    public static void OnPurchase(string item, int count, double price) =>
        Append("{\"event\":\"purchase\",\"item\":\"" + Escape(item) + "\",\"count\":" + count.ToString(CultureInfo.InvariantCulture) +
               ",\"price\":" + price.ToString(CultureInfo.InvariantCulture) + ",\"time\":" + Now() + "}");

    /// <summary>Virtual currency the player was given rather than paid for, with the reason.</summary>
    public static void OnReward(double virtualCurrencyAmount, string reason) =>
        Append("{\"event\":\"reward\",\"amount\":" + virtualCurrencyAmount.ToString(CultureInfo.InvariantCulture) + ",\"reason\":\"" + Escape(reason) +
               "\",\"time\":" + Now() + "}");

    private static void Mission(string state, string mission) =>
        Append("{\"event\":\"mission\",\"state\":\"" + state + "\",\"mission\":\"" + Escape(mission) + "\",\"time\":" + Now() + "}");

    private static string Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"");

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
