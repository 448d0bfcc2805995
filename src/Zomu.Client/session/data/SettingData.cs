using System.Security.Cryptography;
using System.Text.Json;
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
        var faults = new List<string>();
        try
        {
            read = Read(File.ReadAllText(path), faults, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (read != null)
        {
            setting = read;
            if (faults.Count > 0)
            {
                EngineLog.Error("settings file '" + path + "' holds fields that do not fit (" + string.Join("; ", faults) + "); their defaults are used"
                    + KeepUnreadable(path));
            }
            return;
        }
        setting = new SettingInfo();
        EngineLog.Error("settings file '" + path + "' cannot be read (" + problem + "); the defaults are used" + KeepUnreadable(path));
    }

    private static SettingInfo? Read(string text, List<string> faults, out string? problem)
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
            // a field the binder would coerce or turn into infinity is named first, so it can take its default
            List<(string member, string problem)> shape;
            using (var doc = JsonText.Parse(json))
                shape = JsonShape.Faults(doc.RootElement, typeof(SettingInfo));
            var record = Util.ToObject<SettingInfo>(json);
            if (record == null)
            {
                problem = "the record is empty";
                return null;
            }
            var defaults = new SettingInfo();
            foreach (var (member, what) in shape)
            {
                faults.Add(member + ": " + what);
                // a fault names the field by its key, which its attribute may keep apart from its name
                var field = typeof(SettingInfo).GetFields().First(f => JsonText.KeyOf(f) == member);
                field.SetValue(record, field.GetValue(defaults));
            }
            CheckRanges(record, defaults, faults);
            record.updateVersion ??= new UpdateVersions();
            record.accountName ??= string.Empty;
            record.accountPw ??= string.Empty;
            record.serverName ??= string.Empty;
            return record;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or JsonException or ArgumentException)
        {
            problem = "the record cannot be bound: " + e.GetType().Name;
            return null;
        }
    }

    /// <summary>Numbers a field can hold but the game cannot use take their defaults, each named in <paramref name="faults"/>.</summary>
    private static void CheckRanges(SettingInfo record, SettingInfo defaults, List<string> faults)
    {
        void Fix(bool fits, string name, string value, Action reset)
        {
            if (fits) return;
            // the fault names the file's key, which an attribute may keep apart from the field's name
            faults.Add(JsonText.KeyOf(typeof(SettingInfo).GetField(name)!) + ": " + value + " is out of range");
            reset();
        }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Fix(record.sound is >= 0 and <= 1, nameof(record.sound), record.sound.ToString(inv), () => record.sound = defaults.sound);
        Fix(record.music is >= 0 and <= 1, nameof(record.music), record.music.ToString(inv), () => record.music = defaults.music);
        Fix(record.serverID >= 0, nameof(record.serverID), record.serverID.ToString(inv), () => record.serverID = defaults.serverID);
        Fix(record.lastShowDay is >= 0 and <= 31, nameof(record.lastShowDay), record.lastShowDay.ToString(inv), () => record.lastShowDay = defaults.lastShowDay);
        Fix(record.speedIndex >= 1, nameof(record.speedIndex), record.speedIndex.ToString(inv), () => record.speedIndex = defaults.speedIndex);
        Fix(Enum.IsDefined(record.language), nameof(record.language), record.language.ToString(), () => record.language = defaults.language);
        Fix(Enum.IsDefined(record.loginPattern), nameof(record.loginPattern), record.loginPattern.ToString(), () => record.loginPattern = defaults.loginPattern);
        Fix(Enum.IsDefined(record.quality), nameof(record.quality), record.quality.ToString(), () => record.quality = defaults.quality);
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

    /// <summary>
    /// Writes the settings file in one piece, readable by its owner only, then applies the settings. A save that fails,
    /// for whatever reason, is logged and goes no further: the settings stay as they are in memory, and whoever saved
    /// (a routine of the start-up among them) carries on.
    /// </summary>
    public static void SaveUserSetting()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Util.stringToBytes(Util.Encode(Util.ToJson(setting))), ownerOnly: true);
        }
        catch (Exception e)
        {
            EngineLog.Error("settings file '" + FilePath + "' cannot be written: " + e.GetType().Name + ": " + e.Message);
            OutLog.LogError("settings file cannot be written: " + e.Message, e.StackTrace);
            return;
        }
        ApplySetting(true);
    }

    /// <summary>
    /// With true applies the graphics quality (the engine's preset and frame rate) and hands the two volumes to the sound
    /// manager (which reads them itself when it starts later); false does nothing.
    /// </summary>
    public static void ApplySetting(bool apply)
    {
        if (!apply) return;
        switch (setting.quality)
        {
            case SettingInfo.GraphicQuality.High:
                QualitySettings.SetQualityLevel(4, true);
                QualitySettings.TargetFrameRate = 60;
                break;
            case SettingInfo.GraphicQuality.Mid:
                QualitySettings.SetQualityLevel(2, true);
                QualitySettings.TargetFrameRate = 30;
                break;
            case SettingInfo.GraphicQuality.Low:
                QualitySettings.SetQualityLevel(0, true);
                QualitySettings.TargetFrameRate = 30;
                break;
        }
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
