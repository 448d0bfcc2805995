/*
 * Lists the account tables, pairing each row type with its helper, and declares which columns hold
 * language keys or point at other tables.
 */
namespace Zomu.Client.Config;

/// <summary>The channel, server area, head icon, random name and loading tip tables.</summary>
public sealed class AccountTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<ChannelCfg, ChannelCfgHelper>();
        yield return CfgTable.Of<ServerAreaTypeCfg, ServerAreaTypeCfgHelper>()
            .Text(nameof(ServerAreaTypeCfg.name_), r => r.name_);
        yield return CfgTable.Of<HeadIconCfg, HeadIconCfgHelper>();
        // The language column must name a LanguageTypeCfg row; RandomNameCfgHelper.GetByLanguage
        // compares the same number with the current setting.
        yield return CfgTable.Of<RandomNameCfg, RandomNameCfgHelper>()
            .Ref(nameof(RandomNameCfg.language), CfgTarget.Row<LanguageTypeCfg>(), r => r.language);
        yield return CfgTable.Of<TipsCfg, TipsCfgHelper>()
            .Text(nameof(TipsCfg.tips), r => r.tips);
    }
}
