/*
 * Binds GiantPartsCfg rows to the inherited BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class GiantPartsCfgHelper : BaseCfgHelper<GiantPartsCfgHelper, GiantPartsCfg>;
