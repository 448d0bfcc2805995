/*
 * Builds a tab's checker the first time its id is asked for, from the tab's configured name, and
 * hands back the stored one until Clear or Dispose empties the map.
 */
namespace Zomu.Client.Activities;

/// <summary>The red-dot checker of each custom tab, chosen by its tab name and kept per tab.</summary>
public sealed class RedPointCheckFactory : PureSingletonForcible<RedPointCheckFactory>
{
    public readonly Dictionary<int, IRedPointCheck> mDic_checkers = new();
    public readonly DefaultRedPointCheck defaultCheck = new();

    public IRedPointCheck GetChecker(int id) => mDic_checkers.TryGetValue(id, out var checker) ? checker : AddChecker(id);

    public IRedPointCheck AddChecker(int id)
    {
        var tapName = PageTabCfgHelper.instance.GetCfg(id)?.tap_name ?? string.Empty;
        // When the registry returns null, the shared default is stored under the id too, so later
        // GetChecker calls skip both lookups.
        var checker = CustomPageRegistry.NewChecker(tapName + CustomPageRegistry.CheckerSuffix) ?? defaultCheck;
        mDic_checkers[id] = checker;
        return checker;
    }

    public void Clear() => mDic_checkers.Clear();

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }
}
