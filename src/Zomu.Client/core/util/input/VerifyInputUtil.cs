/*
 * Checks user input in stages, character pattern first and then byte length, and stops at the
 * first failure. The account limits come from InputChecks, which also shows the dialogs. Pattern
 * failures show a dialog in any case, while length failures do so only when isTips is set.
 */
using System.Text.RegularExpressions;
using Zomu.Client.Config;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Checks of account, password, e-mail and free texts before they are sent; each failure shows its own
/// dialog. Lengths are UTF-8 byte counts, so a Chinese character counts three.
/// </summary>
public static class VerifyInputUtil
{
    /// <summary>
    /// Caps each match, because the nested repeats in the e-mail pattern can backtrack for long on
    /// some input.
    /// </summary>
    private static readonly TimeSpan MatchBudget = TimeSpan.FromMilliseconds(200);

    // \z rather than $: a trailing line feed must not slip into an account name or address
    private static readonly Regex AccountPattern = new(@"^[\w\@_]*\z", RegexOptions.None, MatchBudget);

    private static readonly Regex EmailPattern = new(
        @"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z", RegexOptions.None, MatchBudget);

    public static bool VerifyInput(string value, bool isTips = false)
    {
        // An empty string passes this pattern, which allows zero characters, and is refused later
        // by the length check.
        if (!Matches(AccountPattern, value))
        {
            InputChecks.ShowDialog("ui_text_notMatch");
            return false;
        }
        // With no limits connected the input is refused without a dialog.
        if (!InputChecks.TryAccountLimits(out var min, out var max)) return false;
        return VerifyInputLength(value, min, max, isTips);
    }

    /// <summary>
    /// A failing name stops the check, so the password is not tested and only one dialog can
    /// appear.
    /// </summary>
    public static bool VerifyInput(string name, string pwd, bool isTips = false) =>
        VerifyInput(name, isTips) && VerifyInput(pwd, isTips);

    public static bool IsValidEmail(string value, bool isTips = false)
    {
        // Tested before the pattern, which would also refuse a space, so that the user gets the
        // more specific message.
        if (value.Contains(' '))
        {
            InputChecks.ShowDialog("ui_input_not_spaces");
            return false;
        }
        if (Matches(EmailPattern, value)) return true;
        InputChecks.ShowDialog("ui_email_verification");
        return false;
    }

    public static bool VerifyEmaukInput(string name, string pwd, bool isTips = false) =>
        IsValidEmail(name) && VerifyInput(pwd, isTips);

    public static bool VerifyInputLength(string? value, int min, int max, bool isTips = false)
    {
        if (!string.IsNullOrEmpty(value))
        {
            var length = StringUtil.Utf8Length(value);
            // Both bounds are inclusive. Two Chinese characters make 6 bytes, so they pass a
            // minimum of 6, while five ASCII letters do not.
            if (min <= length && length <= max) return true;
        }
        if (isTips) InputChecks.ShowDialog(Language.text("ui_input_least_six", min, max));
        return false;
    }

    public static bool VerifyInputLength(string? a, string? b, int min, int max, bool isTips = false) =>
        VerifyInputLength(a, min, max, isTips) && VerifyInputLength(b, min, max, isTips);

    private static bool Matches(Regex pattern, string value)
    {
        try
        {
            return pattern.IsMatch(value);
        }
        catch (RegexMatchTimeoutException)
        {
            // Running out of time counts as no match, so callers refuse the input as they do any
            // other mismatch.
            return false;
        }
    }
}
