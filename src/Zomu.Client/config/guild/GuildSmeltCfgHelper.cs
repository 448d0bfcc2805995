/*
 * Serves furnace levels through the inherited lookup, without reading level 0 as 1.
 */
namespace Zomu.Client.Config;

public class GuildSmeltCfgHelper : BaseCfgHelper<GuildSmeltCfgHelper, GuildSmeltCfg>;
