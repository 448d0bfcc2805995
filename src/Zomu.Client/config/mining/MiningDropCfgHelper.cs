/*
 * Serves MiningDropCfg rows, keyed by cell status, through BaseCfgHelper alone.
 */
namespace Zomu.Client.Config;

public class MiningDropCfgHelper : BaseCfgHelper<MiningDropCfgHelper, MiningDropCfg>;
