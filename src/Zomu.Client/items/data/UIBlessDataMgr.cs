namespace Zomu.Client.Items;

/// <summary>The bless altar's per-account state; dropped at a forced logout.</summary>
public sealed class UIBlessDataMgr : PureSingletonForcible<UIBlessDataMgr>
{
    /// <summary>The element last asked for; its reply opens that altar.</summary>
    public int type;
}
