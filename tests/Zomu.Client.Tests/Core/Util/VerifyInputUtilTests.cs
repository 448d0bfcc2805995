/*
 * Checks the verdicts of VerifyInputUtil on account names, passwords, email addresses and text
 * lengths, together with the dialog each refusal raises. The util reaches its dialog and its
 * length limits through the static hooks of InputChecks, so the constructor connects both and
 * Dispose clears them again. Dialogs land in a list, which lets a test assert which message came
 * up and also that no second one followed.
 */
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class VerifyInputUtilTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this list starts empty every time.
    /// </summary>
    private readonly List<string> _dialogs = new();
    // the dialogs are checked by their language keys: no language table is loaded, whatever a test before loaded
    private readonly Zomu.Client.Tests.Config.TableScope _tables = new();

    public VerifyInputUtilTests()
    {
        _tables.Reload(Zomu.Client.Config.LanguageCfgHelper.instance.ReloadConfig);
        InputChecks.Dialog = _dialogs.Add;
        // Accounts may take 6 to 20 bytes in these tests; the expected results below depend on
        // that pair.
        InputChecks.AccountLimits = () => (6, 20);
    }

    public void Dispose()
    {
        _tables.Dispose();
        InputChecks.Dialog = null;
        InputChecks.AccountLimits = null;
    }

    /// <summary>
    /// Characters are checked before length: the five bytes of "name\n" are too few, yet the answer
    /// is ui_text_notMatch. That row also shows that a trailing newline does not slip past the
    /// pattern. Too long and too short share one key, as 21 and 5 bytes both give
    /// ui_input_least_six.
    /// </summary>
    [Theory]
    [InlineData("player_01", true, null)]
    [InlineData("me@home", true, null)]
    [InlineData("张三李四", true, null)] // 12 bytes
    [InlineData("张三李四五六七", false, "ui_input_least_six")] // 21 bytes
    [InlineData("has blank", false, "ui_text_notMatch")]
    [InlineData("name\n", false, "ui_text_notMatch")]
    [InlineData("short", false, "ui_input_least_six")]
    [InlineData("", false, "ui_input_least_six")]
    [InlineData("a-b-c-d", false, "ui_text_notMatch")]
    public void AccountText(string value, bool ok, string? dialog)
    {
        Assert.Equal(ok, VerifyInputUtil.VerifyInput(value, true));
        Assert.Equal(dialog == null ? Array.Empty<string>() : new[] { dialog }, _dialogs);
    }

    [Fact]
    public void LengthDialogOnlyWithTips()
    {
        Assert.False(VerifyInputUtil.VerifyInput("short"));
        Assert.Empty(_dialogs);
        // A forbidden character raises its dialog even without the tips flag; only the length
        // message depends on it.
        Assert.False(VerifyInputUtil.VerifyInput("a b"));
        Assert.Equal(new[] { "ui_text_notMatch" }, _dialogs);
    }

    [Fact]
    public void PasswordIsCheckedOnlyAfterTheName()
    {
        // Both texts hold a blank, so checking the password as well would leave a second dialog.
        Assert.False(VerifyInputUtil.VerifyInput("bad name", "bad pwd", true));
        Assert.Single(_dialogs);
        Assert.True(VerifyInputUtil.VerifyInput("goodname", "goodpwd1"));
    }

    [Fact]
    public void WithoutConnectedLimitsAccountsAreRefused()
    {
        // The eight bytes of "goodname" fit 6 to 20, so the refusal comes from the missing limits
        // alone.
        InputChecks.AccountLimits = null;
        Assert.False(VerifyInputUtil.VerifyInput("goodname", true));
    }

    [Theory]
    [InlineData("first.last@mail.example.com", true, null)]
    [InlineData("a+b@c-d.org", true, null)]
    [InlineData("has blank@mail.com", false, "ui_input_not_spaces")]
    [InlineData("user@localhost", false, "ui_email_verification")]
    [InlineData("user@mail.com\n", false, "ui_email_verification")]
    [InlineData("@mail.com", false, "ui_email_verification")]
    public void Email(string value, bool ok, string? dialog)
    {
        Assert.Equal(ok, VerifyInputUtil.IsValidEmail(value));
        Assert.Equal(dialog == null ? Array.Empty<string>() : new[] { dialog }, _dialogs);
    }

    [Fact]
    public void EmailLoginChecksThePasswordAfterTheAddress()
    {
        // The password "x" is never reported: the address fails first and its dialog stays the
        // only one.
        Assert.False(VerifyInputUtil.VerifyEmaukInput("user@localhost", "x", true));
        Assert.Equal(new[] { "ui_email_verification" }, _dialogs);
        Assert.True(VerifyInputUtil.VerifyEmaukInput("user@mail.com", "secret1"));
    }

    /// <summary>
    /// Length counts UTF-8 bytes, not characters: two Chinese characters take 3 bytes each and just
    /// reach the minimum of 6. Null is refused like a short text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("abcdef", true)]
    [InlineData("张三", true)]
    [InlineData("abcde", false)]
    [InlineData(null, false)]
    public void LengthInUtf8Bytes(string? value, bool ok)
    {
        Assert.Equal(ok, VerifyInputUtil.VerifyInputLength(value, 6, 150, true));
        Assert.Equal(ok ? Array.Empty<string>() : new[] { "ui_input_least_six" }, _dialogs);
    }

    [Fact]
    public void TwoTextLengthStopsAtTheFirstFailure()
    {
        // The three bytes of "abc" miss the minimum of 4 while the five of "defgh" fit, so the
        // single dialog belongs to the first text.
        Assert.False(VerifyInputUtil.VerifyInputLength("abc", "defgh", 4, 10, true));
        Assert.Single(_dialogs);
        Assert.True(VerifyInputUtil.VerifyInputLength("abcd", "defgh", 4, 10));
    }
}
