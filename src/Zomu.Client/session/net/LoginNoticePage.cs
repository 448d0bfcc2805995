using System.Text.RegularExpressions;

namespace Zomu.Client.Session;

/// <summary>One page of the login notice: its tab title and its body, both as the operators wrote them.</summary>
public sealed class LoginNoticePage
{
    public const string DefaultTitle = "默认分页";

    private static readonly Regex PageMarker = new(Regex.Escape("{-}"), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private static readonly Regex TitleMarker = new(Regex.Escape("{con}"), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public LoginNoticePage(string title, string body)
    {
        Title = title;
        Body = body;
    }

    public string Title { get; }

    public string Body { get; }

    /// <summary>The pages of a notice text: N page markers give N + 1 pages, empty ones included.</summary>
    public static List<string> SplitPages(string? notice) => PageMarker.Split(notice ?? string.Empty).ToList();

    /// <summary>A page's title and body: exactly one title marker splits them; otherwise the default title.</summary>
    public static LoginNoticePage Parse(string page)
    {
        var parts = TitleMarker.Split(page);
        return parts.Length == 2
            ? new LoginNoticePage(parts[0].Replace("{title}", string.Empty, StringComparison.Ordinal), parts[1])
            : new LoginNoticePage(DefaultTitle, parts[0]);
    }

    public static List<LoginNoticePage> ParseAll(string? notice) => SplitPages(notice).ConvertAll(Parse);
}
