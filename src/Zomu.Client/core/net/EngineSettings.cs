using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zomu.Client.Core.Net;

/// <summary>
/// The deployment settings of the engine root: master addresses, address type, package version,
/// channel, plot-editor mode, analytics key, the settings-file key and the log level. Read from a JSON settings
/// file and from the command line; the defaults point at the local servers on loopback.
/// </summary>
public sealed class EngineSettings
{
    public const int DefaultMasterPort = 18080;

    public static EngineSettings Current { get; set; } = new();

    public string intranetAddress = "http://127.0.0.1:" + DefaultMasterPort.ToString(CultureInfo.InvariantCulture);
    public string iOS_internetAddress = "http://127.0.0.1:" + DefaultMasterPort.ToString(CultureInfo.InvariantCulture);
    public string Android_internetAddress = "http://127.0.0.1:" + DefaultMasterPort.ToString(CultureInfo.InvariantCulture);
    public string StoreChannel = "http://127.0.0.1:" + DefaultMasterPort.ToString(CultureInfo.InvariantCulture);
    public string TestServer = "http://127.0.0.1:" + DefaultMasterPort.ToString(CultureInfo.InvariantCulture);
    public NetAddressType AddressType = NetAddressType.Intranet;
    public int packVer = 1;
    public int channelId = 1;
    public bool isPlot;

    /// <summary>What reaches the log file in the data folder: "Info", "Warning", "ErrorCodeReply" or "None".</summary>
    public OutLogLevel logLevel = OutLogLevel.Info;

    /// <summary>The analytics service's app key, 32 upper-case hex characters.</summary>
    public string analyticsKey = "00000000000000000000000000000000";

    /// <summary>Key and vector of the settings file's encoding, 8 ASCII characters each.</summary>
    public string settingsKey = "Zomu#Set";
    public string settingsIv = "Zomu#Iv0";

    /// <summary>The application's product name and the game's title, as reminders name them.</summary>
    public string productName = "Zomu";
    public string gameTitle = "Zomu";

    /// <summary>The channel's store address, opened by the app-update dialogs.</summary>
    public string storeUrl = string.Empty;

    /// <summary>Whether the channel lets the player choose a language at first start, and its default language.</summary>
    public bool chooseLanguage = true;
    public SettingInfo.LanguageId language = SettingInfo.LanguageId.english;

    /// <summary>
    /// A deployment that plays no tutorial guide: runs that show other screens on a new role's road, which the guide's
    /// masks would cover. No guide is registered, saved or started.
    /// </summary>
    public bool skipGuide;

    /// <summary>A deployment whose hub never offers the opening adverts: the same runs, which the adverts' page would cover.</summary>
    [JsonPropertyName("skipOpeningAdv")]
    public bool skipOpeningAdvert;

    /// <summary>
    /// Settings from an optional JSON file (an object of setting names to values), then from the command
    /// line: "--settings FILE", "--set name=value" and "--master URL" (the address of the chosen type).
    /// Unknown names and unreadable values are errors, so a mistyped setting does not pass silently.
    /// </summary>
    public static EngineSettings Parse(IReadOnlyList<string> args, string? defaultFile = null)
    {
        var settings = new EngineSettings();
        var file = defaultFile;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--settings" && i + 1 < args.Count) file = args[i + 1];
        }
        if (file != null && File.Exists(file)) settings.ApplyFile(file);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--set" when i + 1 < args.Count:
                    var pair = args[++i];
                    var eq = pair.IndexOf('=');
                    if (eq <= 0) throw new FormatException("--set needs name=value, not '" + pair + "'");
                    settings.Set(pair[..eq], pair[(eq + 1)..]);
                    break;
                case "--master" when i + 1 < args.Count:
                    settings.SetMasterAddress(args[++i]);
                    break;
            }
        }
        return settings;
    }

    public void ApplyFile(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException(file + ": the settings must be a JSON object");
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            Set(property.Name, value);
        }
    }

    public void Set(string name, string value)
    {
        // a setting goes by its key (the settings file's, the options'), which an attribute may keep apart from the field's name
        var field = Array.Find(typeof(EngineSettings).GetFields(BindingFlags.Public | BindingFlags.Instance), f => JsonText.KeyOf(f) == name)
            ?? throw new FormatException("unknown setting '" + name + "'");
        object converted = field.FieldType.IsEnum
            ? Enum.Parse(field.FieldType, value, ignoreCase: false)
            : Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture);
        field.SetValue(this, converted);
    }

    /// <summary>Points the address of the chosen type at <paramref name="url"/>.</summary>
    public void SetMasterAddress(string url)
    {
        switch (AddressType)
        {
            case NetAddressType.iOS_internet: iOS_internetAddress = url; break;
            case NetAddressType.Android_internet: Android_internetAddress = url; break;
            case NetAddressType.StoreChannel: StoreChannel = url; break;
            case NetAddressType.TestServer: TestServer = url; break;
            default: intranetAddress = url; break;
        }
    }

    /// <summary>The address the type names: the intranet one for any value but 1 to 4.</summary>
    public string MasterAddressFor(NetAddressType type) => type switch
    {
        NetAddressType.iOS_internet => iOS_internetAddress,
        NetAddressType.Android_internet => Android_internetAddress,
        NetAddressType.StoreChannel => StoreChannel,
        NetAddressType.TestServer => TestServer,
        _ => intranetAddress,
    };
}
