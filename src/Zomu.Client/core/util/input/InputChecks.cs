using Zomu.Client.Core.Log;

namespace Zomu.Client.Core.Util;

/// <summary>
/// What the input checks need from the screens and the global rules: a way to show a dialog text
/// (the dialog resolves language keys) and the account length limits. The client root connects both
/// at start-up; until then a dialog goes to the watch log and account checks fail closed.
/// </summary>
public static class InputChecks
{
    public static Action<string>? Dialog { get; set; }

    /// <summary>Smallest and largest UTF-8 byte length of an account name or password.</summary>
    public static Func<(int Min, int Max)>? AccountLimits { get; set; }

    internal static void ShowDialog(string text)
    {
        var dialog = Dialog;
        if (dialog == null)
        {
            OutLog.LogWatch("no dialog connected for", text);
            return;
        }
        dialog(text);
    }

    internal static bool TryAccountLimits(out int min, out int max)
    {
        var limits = AccountLimits;
        if (limits == null)
        {
            OutLog.LogWatch("account limits are not connected; input refused");
            min = max = 0;
            return false;
        }
        (min, max) = limits();
        return true;
    }
}
