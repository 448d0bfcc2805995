namespace Zomu.Client.Diystage;

/// <summary>The stage browser's per-account data; so far the page it re-opens at.</summary>
public sealed class UIBuildingEmuDataMgr : PureSingletonForcible<UIBuildingEmuDataMgr>
{
    /// <summary>The page index the stage browser re-opens at.</summary>
    public int SaveIndex;
}
