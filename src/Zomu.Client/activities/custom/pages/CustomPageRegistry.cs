namespace Zomu.Client.Activities;

/// <summary>
/// The classes the custom pages choose by a text of their tables, as closed tables of exact, case-sensitive class
/// names: a name a hot-updated table brings that is not listed here finds nothing, and no text ever reaches reflection.
/// </summary>
public static class CustomPageRegistry
{
    public const string CreatorSuffix = "PageCreator";
    public const string CheckerSuffix = "RedPointCheck";
    public const string ContentSuffix = "ContentCreator";

    private static readonly Dictionary<string, Func<PageCreator>> Creators = new(StringComparer.Ordinal)
    {
        // the tables spell this page kind "CustomTap"
        ["CustomTap" + CreatorSuffix] = () => new CustomTabPageCreator(),
        [nameof(GiftPackPageCreator)] = () => new GiftPackPageCreator(),
        // the tables spell the top-up page kind "Recharge", whatever the class is named
        ["Recharge" + CreatorSuffix] = () => new TopupPageCreator(),
        [nameof(VIPPageCreator)] = () => new VIPPageCreator(),
    };

    private static readonly Dictionary<string, Func<IRedPointCheck>> Checkers = new(StringComparer.Ordinal)
    {
        [nameof(GiftPackRedPointCheck)] = () => new GiftPackRedPointCheck(),
        ["Recharge" + CheckerSuffix] = () => new TopupRedPointCheck(),
        [nameof(VIPRedPointCheck)] = () => new VIPRedPointCheck(),
        [nameof(DefaultRedPointCheck)] = () => new DefaultRedPointCheck(),
        ["Default" + CheckerSuffix] = () => new DefaultRedPointCheck(),
    };

    private static readonly Dictionary<string, Func<IDisplayGridContentCreator>> Contents = new(StringComparer.Ordinal)
    {
        [nameof(DefaultContentCreator)] = () => new DefaultContentCreator(),
        [nameof(RewardGridContentCreator)] = () => new RewardGridContentCreator(),
        [nameof(LabelGridContentCreator)] = () => new LabelGridContentCreator(),
    };

    /// <summary>Whether a page creator class goes by that name.</summary>
    public static bool HasCreator(string className) => Creators.ContainsKey(className);

    /// <summary>A new page creator of the class named, or none.</summary>
    public static PageCreator? NewCreator(string className) => Creators.TryGetValue(className, out var make) ? make() : null;

    /// <summary>A new red-dot checker of the class named, or none.</summary>
    public static IRedPointCheck? NewChecker(string className) => Checkers.TryGetValue(className, out var make) ? make() : null;

    /// <summary>A new grid content creator of the class named, or none.</summary>
    public static IDisplayGridContentCreator? NewContent(string className) => Contents.TryGetValue(className, out var make) ? make() : null;
}
