/*
 * Binds GiantCfg rows to the inherited BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class GiantCfgHelper : BaseCfgHelper<GiantCfgHelper, GiantCfg>;
