namespace Zomu.Client.Activities;

/// <summary>
/// The page creators by tab name, one each for the run, and the one that built the page shown last, which alone
/// hears a refresh of its name.
/// </summary>
public static class PageTabManager
{
    private static readonly Dictionary<string, PageCreator?> mCreatorDic = new(StringComparer.Ordinal);

    /// <summary>The creator class of the page built last; none before the first.</summary>
    public static string? currentType { get; private set; }

    public static void CreatePage(int tapId, GameObject content)
    {
        currentType = GetCreatorType(tapId);
        if (currentType == null || GetCreator(currentType) is not { } creator)
        {
            OutLog.LogWatch("custom tab " + tapId + " names no page builder; nothing is built");
            return;
        }
        creator.ContentCreate(tapId, content);
    }

    public static string? GetCreatorType(int tapId) =>
        PageTabCfgHelper.instance.GetCfg(tapId) is { } row ? GetCreatorType(row.tap_name) : null;

    public static string? GetCreatorType(string typeName)
    {
        var name = typeName + CustomPageRegistry.CreatorSuffix;
        return CustomPageRegistry.HasCreator(name) ? name : null;
    }

    public static PageCreator? GetCreator(string type)
    {
        if (mCreatorDic.TryGetValue(type, out var kept)) return kept;
        var made = CustomPageRegistry.NewCreator(type);
        mCreatorDic[type] = made;
        return made;
    }

    public static PageCreator? GetCreator(int tapId) => GetCreatorType(tapId) is { } type ? GetCreator(type) : null;

    public static void Refresh(string typeName, object? data)
    {
        var type = typeName + CustomPageRegistry.CreatorSuffix;
        if (currentType != type || !mCreatorDic.TryGetValue(type, out var creator) || creator == null) return;
        creator.Refresh(data);
    }

    public static void OnLeave(int tapId) => Guard(tapId, c => c.OnLeave());

    public static void OnDestroy(int tapId) => Guard(tapId, c => c.OnDestroy());

    /// <summary>Forgets the creators and the page shown, as a new start of the client finds them.</summary>
    public static void Reset()
    {
        mCreatorDic.Clear();
        currentType = null;
    }

    private static void Guard(int tapId, Action<PageCreator> call)
    {
        if (GetCreator(tapId) is not { } creator) return;
        try
        {
            call(creator);
        }
        catch (IOException e)
        {
            OutLog.Log("custom tab " + tapId + ": " + e.Message);
        }
    }
}
