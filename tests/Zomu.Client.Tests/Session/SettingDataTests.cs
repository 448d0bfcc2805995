/*
 * Checks how SettingData saves the user's settings to an encrypted file and loads them back,
 * including files that are damaged or only partly usable. A typical test writes a file or calls
 * SaveUserSetting, then calls InitSystemSet and compares the static SettingData.setting, usually
 * as JSON. Util's key and IV have to be set before anything is encoded or decoded. The listener
 * gathers log lines so that tests can also check what was reported, and Dispose removes it and
 * clears the static state.
 */
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.Tests.Resources;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Session;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which the static log and
/// settings need.
/// </summary>
[Collection("EngineLog")]
public sealed class SettingDataTests : IDisposable
{
    private readonly ResourceFixture _res = new();
    /// <summary>
    /// Filled by Listen, and locked there because a log line may arrive from another thread.
    /// </summary>
    private readonly List<(LogLevel level, string text)> _log = new();

    public SettingDataTests()
    {
        var defaults = new Zomu.Client.Core.Net.EngineSettings();
        Util.KEY_64 = defaults.settingsKey;
        Util.IV_64 = defaults.settingsIv;
        SettingData.ResetForTests();
        EngineLog.AddListener(Listen);
    }

    private void Listen(LogLevel level, string text)
    {
        lock (_log) _log.Add((level, text));
    }

    public void Dispose()
    {
        EngineLog.RemoveListener(Listen);
        SettingData.ResetForTests();
        Util.KEY_64 = null;
        Util.IV_64 = null;
        _res.Dispose();
    }

    /// <summary>
    /// The values differ from the defaults, so a field lost in saving shows up in the comparison.
    /// The quote, backslash and umlaut also test JSON escaping and encoding.
    /// </summary>
    private static SettingInfo Filled() => new()
    {
        accountName = "ann@example.com",
        accountPw = "pa\"ss\\wörd",
        serverName = "Zomu 1",
        serverID = 7,
        sound = 0.25,
        music = 0.5,
        updateVersion = new UpdateVersions { packMinVer = 1, packMaxVer = 2, resVer = 3, zipVer = 4, zipSize = 5 },
        isUnzipFinish = true,
        lastShowDay = 14,
        isCopyRes = true,
        loginPattern = LoginPattern.Visitor,
        language = SettingInfo.LanguageId.english,
        autoBattle = true,
        speedIndex = 3,
        EffEctSet = false,
        quality = SettingInfo.GraphicQuality.High,
    };

    [Fact]
    public void A_saved_record_reads_back_field_by_field_from_an_encrypted_owner_only_file()
    {
        SettingData.setting = Filled();
        SettingData.SaveUserSetting();
        var text = File.ReadAllText(SettingData.FilePath);
        Assert.DoesNotContain("accountPw", text);
        // The encoded text must stay on a single line.
        Assert.DoesNotContain('\n', text);
        var json = Util.Decode(text)!;
        // the keys stand in the file's order
        var keys = new[] { "accountName", "accountPw", "serverName", "serverID", "sound", "music", "updateVersion", "isUnzipFinish", "lastShowDay", "isCopyRes", "loginPattern", "langulage", "autoBattle", "speedIndex", "EffEctSet", "quality" };
        // Sorting the keys by their position in the JSON must leave the array unchanged. A missing
        // key has position -1 and would move to the front. The key "langulage" is spelled as the
        // file has it.
        Assert.Equal(keys.OrderBy(k => json.IndexOf("\"" + k + "\"", StringComparison.Ordinal)), keys);
        // Enums are stored as numbers, so renumbering LoginPattern would change what existing
        // files mean.
        Assert.Contains("\"loginPattern\":5", json);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingData.FilePath));

        // Loading replaces the record in memory, so the comparison below sees what came from the
        // file and not the object that was saved.
        SettingData.InitSystemSet();
        Assert.Equal(Util.ToJson(Filled()), Util.ToJson(SettingData.setting));
        Assert.DoesNotContain(_log, l => l.text.Contains("wörd"));
    }

    [Fact]
    public void A_first_start_has_the_defaults_and_writes_nothing()
    {
        SettingData.InitSystemSet();
        var s = SettingData.setting;
        Assert.Equal((SettingInfo.LanguageId.none, 1.0, 1.0, 1, true, LoginPattern.None, SettingInfo.GraphicQuality.Mid),
            (s.language, s.sound, s.music, s.speedIndex, s.EffEctSet, s.loginPattern, s.quality));
        // Starting without a file is normal: loading neither creates one nor logs an error.
        Assert.False(File.Exists(SettingData.FilePath));
        Assert.DoesNotContain(_log, l => l.level == LogLevel.Error);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_keys_keep_their_defaults()
    {
        Directory.CreateDirectory(PathRule.ResPath);
        // Only sound and accountName are known keys here, so music, which is absent, has to stay
        // at 1.0.
        File.WriteAllText(SettingData.FilePath, Util.Encode("{\"sound\":0.3,\"somethingNew\":5,\"accountName\":\"x\"}"));
        SettingData.InitSystemSet();
        Assert.Equal((0.3, 1.0, "x"), (SettingData.setting.sound, SettingData.setting.music, SettingData.setting.accountName));
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { "not Base64", "garbage!" },
        { "wrong key", "ABEiM0RVZneImaq7zN3u/w==" },
        { "not an object", Encode("[1,2,3]") },
        { "not JSON", Encode("hello") },
    };

    /// <summary>
    /// Sets the key and IV itself because xUnit may read the theory data before the constructor has
    /// run, or after a Dispose has set them to null.
    /// </summary>
    private static string Encode(string text)
    {
        var defaults = new Zomu.Client.Core.Net.EngineSettings();
        Util.KEY_64 = defaults.settingsKey;
        Util.IV_64 = defaults.settingsIv;
        return Util.Encode(text);
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_gives_the_defaults_with_an_error_and_is_kept_aside_before_the_next_save(string what, string content)
    {
        Directory.CreateDirectory(PathRule.ResPath);
        // The content goes in as it stands, since the rows made with Encode are already encrypted
        // and the others are meant to fail earlier.
        File.WriteAllText(SettingData.FilePath, content);
        SettingData.InitSystemSet();

        Assert.Equal(Util.ToJson(new SettingInfo()), Util.ToJson(SettingData.setting));
        var error = Assert.Single(_log, l => l.level == LogLevel.Error);
        Assert.Contains(SettingData.FileName, error.text);
        // loading does not touch the file; its content survives the save that replaces it
        Assert.Equal(content, File.ReadAllText(SettingData.FilePath));
        SettingData.setting.language = SettingInfo.LanguageId.english;
        SettingData.SaveUserSetting();
        // The save replaces the unreadable file, so its old content must by now be in the copy.
        Assert.Equal(content, File.ReadAllText(SettingData.UnreadableCopyPath));
        Assert.NotEqual(content, File.ReadAllText(SettingData.FilePath));
        // Passing the row's name as the message tells which kind of damage failed.
        Assert.True(File.Exists(SettingData.UnreadableCopyPath), what);
    }

    /// <summary>
    /// The rows cover an overflowing number (1e400), values out of range (-0.5, 0, 99), wrong
    /// types, a fraction for a whole number, and a wrong type inside a nested object.
    /// </summary>
    [Theory]
    [InlineData("\"music\":1e400", "music")]
    [InlineData("\"music\":-0.5", "music")]
    [InlineData("\"sound\":\"loud\"", "sound")]
    [InlineData("\"serverID\":\"7\"", "serverID")]
    [InlineData("\"speedIndex\":2.5", "speedIndex")]
    [InlineData("\"speedIndex\":0", "speedIndex")]
    [InlineData("\"langulage\":99", "langulage")]
    [InlineData("\"isCopyRes\":1", "isCopyRes")]
    [InlineData("\"updateVersion\":{\"resVer\":\"3\"}", "updateVersion")]
    [InlineData("\"serverName\":42", "serverName")]
    public void A_field_that_does_not_fit_takes_its_default_logged_and_the_file_is_kept_aside(string field, string name)
    {
        Directory.CreateDirectory(PathRule.ResPath);
        // The bad field stands between two good ones, so both must be read although the field in
        // the middle is rejected.
        var content = Util.Encode("{\"lastShowDay\":14," + field + ",\"accountName\":\"x\"}");
        File.WriteAllText(SettingData.FilePath, content);
        SettingData.InitSystemSet();

        var fresh = new SettingInfo { lastShowDay = 14, accountName = "x" };
        Assert.Equal(Util.ToJson(fresh), Util.ToJson(SettingData.setting));
        var error = Assert.Single(_log, l => l.level == LogLevel.Error && l.text.Contains(SettingData.FileName, StringComparison.Ordinal));
        Assert.Contains(name + ":", error.text);
        // The copy is already there after loading, before any save.
        Assert.Equal(content, File.ReadAllText(SettingData.UnreadableCopyPath));
        // what was read saves again: no field holds a value the file cannot take
        SettingData.SaveUserSetting();
        SettingData.InitSystemSet();
        Assert.Equal(Util.ToJson(fresh), Util.ToJson(SettingData.setting));
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_returns_to_its_caller()
    {
        // JSON has no number for infinity, so writing this record fails.
        SettingData.setting.music = double.PositiveInfinity;
        SettingData.SaveUserSetting();
        Assert.Contains(_log, l => l.level == LogLevel.Error && l.text.Contains("cannot be written", StringComparison.Ordinal));
        // The failed save must not leave an empty or half-written file behind.
        Assert.False(File.Exists(SettingData.FilePath));
        SettingData.setting.music = 0.5;
        SettingData.SaveUserSetting();
        // Once the value is valid the same call works again, so a failure does not block later
        // saves.
        Assert.True(File.Exists(SettingData.FilePath));
    }

    [Fact]
    public void Unsaved_changes_are_dropped_by_a_new_load()
    {
        SettingData.setting.lastShowDay = 3;
        SettingData.SaveUserSetting();
        // This value lives only in memory; loading builds the record from the file again, which
        // still says 3.
        SettingData.setting.lastShowDay = 20;
        SettingData.InitSystemSet();
        Assert.Equal(3, SettingData.setting.lastShowDay);
    }
}
