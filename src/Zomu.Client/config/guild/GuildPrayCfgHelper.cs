/*
 * Serves the temple's prayer rows by id through the inherited lookups.
 */
namespace Zomu.Client.Config;

public class GuildPrayCfgHelper : BaseCfgHelper<GuildPrayCfgHelper, GuildPrayCfg>;
