using System.Security.Cryptography;
using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>Holder of the local settings record and its encrypted file "setting.txt" in the resource root.</summary>
public static class SettingData
{
    public const string FileName = "setting.txt";

    /// <summary>Where an unreadable settings file is kept, so the next save does not destroy what it held.</summary>
    public const string UnreadableCopyName = "setting.txt.unreadable";

    public static SettingInfo setting { get; set; } = new();

    /// <summary>False until <see cref="InitSystemSet"/> has run once in this process.</summary>
    public static bool isLoaded { get; private set; }

    public static string FilePath => PathRule.ResPath + FileName;

    public static string UnreadableCopyPath => PathRule.ResPath + UnreadableCopyName;

    /// <summary>Default settings, then the file over them when it can be read, then applied.</summary>
    public static void InitSystemSet()
    {
        setting = new SettingInfo();
        LoadUserSetting();
        isLoaded = true;
        ApplySetting(true);
    }

    /// <summary>
    /// Reads the file into a new record. A missing file gives the defaults quietly (a first start); a file
    /// that cannot be read gives the defaults with a logged error, and a copy of it is kept beside it
    /// because the next save replaces the file. Neither the key nor the decoded text is logged.
    /// </summary>
    public static void LoadUserSetting()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            setting = new SettingInfo();
            return;
        }
        string? problem;
        SettingInfo? read = null;
        try
        {
            read = Read(File.ReadAllText(path), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (read != null)
        {
            setting = read;
            return;
        }
        setting = new SettingInfo();
        EngineLog.Error("settings file '" + path + "' cannot be read (" + problem + "); the defaults are used" + KeepUnreadable(path));
    }

    private static SettingInfo? Read(string text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the file is empty";
            return null;
        }
        string? json;
        try
        {
            json = Util.Decode(text.Trim());
        }
        catch (CryptographicException)
        {
            problem = "it does not decrypt under the configured key";
            return null;
        }
        if (json == null)
        {
            problem = "it is not Base64 text";
            return null;
        }
        if (!json.TrimStart().StartsWith('{'))
        {
            problem = "the decrypted text is not a JSON object";
            return null;
        }
        try
        {
            var record = Util.ToObject<SettingInfo>(json);
            if (record == null)
            {
                problem = "the record is empty";
                return null;
            }
            record.updateVersion ??= new UpdateVersions();
            record.accountName ??= string.Empty;
            record.accountPw ??= string.Empty;
            record.serverName ??= string.Empty;
            return record;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or System.Text.Json.JsonException or ArgumentException)
        {
            problem = "the record cannot be bound: " + e.GetType().Name;
            return null;
        }
    }

    private static string KeepUnreadable(string path)
    {
        try
        {
            File.Copy(path, UnreadableCopyPath, overwrite: true);
            return "; its content is kept in '" + UnreadableCopyPath + "'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "; it could not be kept aside: " + e.Message;
        }
    }

    /// <summary>Writes the settings file in one piece, readable by its owner only, then applies the settings.</summary>
    public static void SaveUserSetting()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Util.stringToBytes(Util.Encode(Util.ToJson(setting))), ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("settings file '" + FilePath + "' cannot be written: " + e.Message);
            return;
        }
        ApplySetting(true);
    }

    /// <summary>With true hands the two volumes to the sound manager (which reads them itself when it starts later); false does nothing.</summary>
    public static void ApplySetting(bool apply)
    {
        if (!apply) return;
        var sound = Resources.Audio.SoundMgr.instance;
        if (sound == null) return;
        sound.bgAudioVol = (float)Math.Clamp(setting.music, 0, 1);
        sound.soundAudioVol = (float)Math.Clamp(setting.sound, 0, 1);
    }

    internal static void ResetForTests()
    {
        setting = new SettingInfo();
        isLoaded = false;
    }
}
