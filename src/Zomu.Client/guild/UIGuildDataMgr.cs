namespace Zomu.Client.Guild;

/// <summary>The player's guild data; dropped at a forced logout.</summary>
public sealed class UIGuildDataMgr : PureSingletonForcible<UIGuildDataMgr>
{
    /// <summary>Null until the guild information arrives.</summary>
    public UIGuildNetVo.GetUnionInfoSVo? guildData;
}
