/*
 * Serves the exchange shop's goods by id through the inherited lookups.
 */
namespace Zomu.Client.Config;

public class GuildWarExchangeCfgHelper : BaseCfgHelper<GuildWarExchangeCfgHelper, GuildWarExchangeCfg>;
