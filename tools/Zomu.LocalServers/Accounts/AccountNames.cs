namespace Zomu.LocalServers.Accounts;

/// <summary>The stand-ins' checks of an own account's name and password.</summary>
public static class AccountNames
{
    /// <summary>One "@", a dot after it, nothing blank: the shape of an e-mail address, as the account names are.</summary>
    public static bool LooksLikeEmail(string text)
    {
        var at = text.IndexOf('@');
        return at > 0 && at == text.LastIndexOf('@') && text.IndexOf('.', at) > at + 1 && !text.EndsWith('.') && !text.Any(char.IsWhiteSpace);
    }

    public static bool IsPassword(string password) => password.Length > 0 && !password.Any(char.IsWhiteSpace);
}
