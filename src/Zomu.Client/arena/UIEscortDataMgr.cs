namespace Zomu.Client.Arena;

/// <summary>The player's escort state; dropped at a forced logout.</summary>
public sealed class UIEscortDataMgr : PureSingletonForcible<UIEscortDataMgr>
{
    /// <summary>The last escort state; none before the first reply.</summary>
    public UIEscortNetVo.ConvoyInfoSVo? escortInfo;
}
