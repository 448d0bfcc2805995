using Zomu.Client.Resources.Update;

namespace Zomu.Client.Session;

/// <summary>The local settings record.</summary>
public class SettingInfo
{
    /// <summary>Ids of the language rows the player can choose; index + 1 of per-language arrays.</summary>
    public enum Langulage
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

    public Langulage langulage;

    /// <summary>The account of the last successful sign-in, sent with the game-server login.</summary>
    public string accountName = string.Empty;

    public string accountPw = string.Empty;

    public LoginPattern loginPattern;

    /// <summary>The base bundles have been copied from the packaged assets into the resource root.</summary>
    public bool isCopyRes;

    /// <summary>The last downloaded zip package has been unpacked.</summary>
    public bool isUnzipFinish;

    /// <summary>The version record of the content installed in the resource root.</summary>
    public UpdateVersions updateVersion = new();

    /// <summary>Music volume, 0 to 1.</summary>
    public double music = 1;

    /// <summary>Effect volume, 0 to 1.</summary>
    public double sound = 1;
}
