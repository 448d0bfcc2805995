namespace Zomu.Client.Activities;

/// <summary>The battle pass's per-account data; so far the pass types the server reports open.</summary>
public sealed class UIWarMakesDataMgr : PureSingletonForcible<UIWarMakesDataMgr>
{
    /// <summary>Pass types open on the server; empty until the battle pass's reply fills it, so every pass is closed until then.</summary>
    public readonly List<int> typeOpen = new();

    /// <summary>The battle pass badge; off until the battle pass's data lights it.</summary>
    public bool IsWarMakesRedPoint;
}
