using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Config;

/// <summary>
/// Values the sample content hands to the player, run through the checks the client applies before it sends
/// them, under the shipped rules: a drawn role name or a seeded sign-in the client itself refuses would leave a
/// new player stuck on the first screens.
/// </summary>
[Collection("EngineLog")]
public sealed class SampleInputCheckTests : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly List<string> _dialogs = new();
    private readonly Action<string>? _previousDialog = InputChecks.Dialog;
    private readonly Func<(int Min, int Max)>? _previousLimits = InputChecks.AccountLimits;
    private readonly SettingInfo.LanguageId _previousLanguage = SettingData.setting.language;

    public SampleInputCheckTests()
    {
        _tables.SampleTables();
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        RandomNameCfgHelper.instance.ReloadConfig();
        HeadIconCfgHelper.instance.ReloadConfig();
        PlayCfgHelper.instance.ReloadConfig();
        WorldInitialize.instance.Initialize();
        // connected as the client's start connects them
        InputChecks.Dialog = UIDialog.Show;
        InputChecks.AccountLimits = () => (WorldRule.player_account_minLength, WorldRule.player_account_maxLength);
        UIDialog.Shown += OnShown;
    }

    public void Dispose()
    {
        UIDialog.Shown -= OnShown;
        UIDialog.ClearQueues();
        UIWaiting.Hide();
        InputChecks.Dialog = _previousDialog;
        InputChecks.AccountLimits = _previousLimits;
        SettingData.setting.language = _previousLanguage;
        WorldRule.Reset();
        _tables.Dispose();
    }

    private void OnShown(EPanelID id, PanelData data) => _dialogs.Add(id + ": " + (data.data is UIDialogData dialog ? dialog.Text : data.data));

    [Fact]
    public void EveryRandomNameOfEveryLanguageIsTakenByTheCreateRequestsChecks()
    {
        using var socket = new LoopbackSocket();
        var scriptId = PlayCfgHelper.instance.GetCfg(1)!.id;
        var icon = HeadIconCfgHelper.instance.GetAllCfg()[0].icon;
        Assert.True(WorldRule.player_change_name_longLength > 0);

        var languages = LanguageTypeCfgHelper.instance.GetAllCfg();
        Assert.NotEmpty(languages);
        foreach (var language in languages)
        {
            SettingData.setting.language = (SettingInfo.LanguageId)language.id;
            var rows = RandomNameCfgHelper.instance.GetByLanguage().ConvertAll(r => (r.firstName, r.secondName));
            // a language without name parts leaves the random button doing nothing
            Assert.True(rows.Count > 0, language.LanguageName + " has no random name parts");
            for (var first = 0; first < rows.Count; first++)
            {
                for (var second = 0; second < rows.Count; second++)
                {
                    var name = UICreateRoleUtil.RandomName(rows, new Draws(first, second))!;
                    var what = language.LanguageName + " \"" + name + "\"";
                    // the confirm sends the name trimmed, so blanks at its ends would create a role named otherwise than shown
                    Assert.True(name == name.Trim(), what + " has blanks at its ends");
                    Assert.True(UICreateRoleUtil.Confirm(scriptId, name, icon), what + " is refused: " + string.Join("; ", _dialogs));
                    Assert.Empty(_dialogs);
                }
            }
        }
    }

    [Fact]
    public void ANameOneCharacterPastTheShippedBoundOrOfBlanksAloneIsRefusedWithItsDialog()
    {
        using var socket = new LoopbackSocket();
        SettingData.setting.language = SettingInfo.LanguageId.english;
        var (shortest, longest) = (WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength);
        // a Chinese character is three bytes: one more than fits is past the bound by one to three bytes
        var tooLong = new string('狐', longest / 3 + 1);

        Assert.False(UICreateRoleUtil.Confirm(1, tooLong, "head_1"));
        Assert.False(UICreateRoleUtil.Confirm(1, "   ", "head_1"));
        Assert.Equal(["Dialog: " + Language.text("ui_input_least_six", shortest, longest), "Dialog: " + Language.text("ui_input_not_spaces")], _dialogs);
    }

    [Fact]
    public void EverySeededAccountPassesTheEmailSignInsChecks()
    {
        var seed = JsonNode.Parse(File.ReadAllText(SeedFile()), documentOptions: new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        })!;
        var accounts = seed["accounts"]!.AsArray();
        Assert.NotEmpty(accounts);
        Assert.True(WorldRule.player_account_maxLength > 0);
        foreach (var account in accounts)
        {
            var user = (string)account!["user"]!;
            var password = (string)account["password"]!;
            // the sign-in trims what is typed, the register screen checks it as typed: neither may change a seeded value
            Assert.True(user == user.Trim() && password == password.Trim(), user + " has blanks at the ends of its name or password");
            Assert.True(VerifyInputUtil.VerifyEmaukInput(user, password, true), user + " is refused: " + string.Join("; ", _dialogs));
            Assert.Empty(_dialogs);
        }
    }

    /// <summary>The stand-in servers' seed, beside content/ in the repository.</summary>
    private static string SeedFile() => Path.Combine(ContentFiles.ConfigFolder, "..", "..", "tools", "Zomu.LocalServers", "seed.json");

    /// <summary>Hands out the given draws in order, so every pair of name parts can be drawn on purpose.</summary>
    private sealed class Draws(params int[] picks) : Random
    {
        private int _next;

        public override int Next(int maxValue)
        {
            var pick = picks[_next++];
            Assert.InRange(pick, 0, maxValue - 1);
            return pick;
        }
    }
}
