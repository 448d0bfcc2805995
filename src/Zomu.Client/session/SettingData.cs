using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>Holder of the local settings record and its encrypted file "setting.txt" in the resource root.</summary>
public static class SettingData
{
    public const string FileName = "setting.txt";

    public static SettingInfo setting { get; set; } = new();

    public static string FilePath => PathRule.ResPath + FileName;

    /// <summary>Default settings, then the file over them when it can be read; a missing or unreadable file keeps the defaults.</summary>
    public static void InitSystemSet()
    {
        setting = new SettingInfo();
        try
        {
            if (File.Exists(FilePath))
            {
                var text = Util.Decode(File.ReadAllText(FilePath));
                if (!string.IsNullOrEmpty(text)) setting = Util.ToObject<SettingInfo>(text) ?? new SettingInfo();
                setting.updateVersion ??= new UpdateVersions();
            }
        }
        catch (Exception e)
        {
            // an unreadable file keeps the defaults: the next save replaces it
            EngineLog.Error("settings file '" + FilePath + "' cannot be read: " + e.Message);
            setting = new SettingInfo();
        }
        Apply();
    }

    /// <summary>Writes the settings file in one piece, then applies the settings.</summary>
    public static void SaveUserSetting()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Util.stringToBytes(Util.Encode(Util.ToJson(setting))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("settings file '" + FilePath + "' cannot be written: " + e.Message);
        }
        Apply();
    }

    /// <summary>The sound manager takes the two volumes; it reads them itself when it starts later.</summary>
    private static void Apply()
    {
        var sound = Resources.Audio.SoundMgr.instance;
        if (sound == null) return;
        sound.bgAudioVol = (float)setting.music;
        sound.soundAudioVol = (float)setting.sound;
    }
}
