using System.Text.Json.Serialization;
using Zomu.Client.Resources.Update;

namespace Zomu.Client.Session;

/// <summary>
/// The local settings record. The field order is the key order of the settings file, so new fields go
/// where the file expects them, not at the end.
/// </summary>
public class SettingInfo
{
    /// <summary>Ids of the language rows the player can choose; index + 1 of per-language arrays.</summary>
    public enum LanguageId
    {
        none = 0,
        simplified_chinese = 1,
        traditional_chinese = 2,
        english = 3,
        Japanese = 4,
        Korean = 5,
        French = 6,
        Spanish = 7,
        Portuguese = 8,
        Russian = 9,
        Arabic = 10,
        German = 11,
        Hindi = 12,
        Bengal = 13,
    }

    public enum GraphicQuality
    {
        High = 0,
        Mid = 1,
        Low = 2,
    }

    /// <summary>Account name of the last successful sign-in.</summary>
    public string accountName = string.Empty;

    /// <summary>Password of the last successful sign-in, kept for the automatic sign-in; never logged.</summary>
    public string accountPw = string.Empty;

    /// <summary>Name and id of the game server entered last.</summary>
    public string serverName = string.Empty;
    public int serverID;

    /// <summary>Effect volume, 0 to 1.</summary>
    public double sound = 1;

    /// <summary>Music volume, 0 to 1.</summary>
    public double music = 1;

    /// <summary>The version record of the content installed in the resource root.</summary>
    public UpdateVersions updateVersion = new();

    /// <summary>The last downloaded zip package has been unpacked.</summary>
    public bool isUnzipFinish;

    /// <summary>Day of the month on which the player asked not to see the login notice again; 0 = show it.</summary>
    public int lastShowDay;

    /// <summary>The base bundles have been copied from the packaged assets into the resource root.</summary>
    public bool isCopyRes;

    /// <summary>How the player signed in last; None means no automatic sign-in.</summary>
    public LoginPattern loginPattern = LoginPattern.None;

    [JsonPropertyName("langulage")]
    public LanguageId language;

    public bool autoBattle;

    /// <summary>1-based position in the battle's list of playback speeds.</summary>
    public int speedIndex = 1;

    /// <summary>Full-screen presentation of super skills is shown.</summary>
    public bool EffEctSet = true;

    public GraphicQuality quality = GraphicQuality.Mid;
}
