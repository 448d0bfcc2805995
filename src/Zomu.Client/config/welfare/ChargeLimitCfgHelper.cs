/*
 * Serves ChargeLimitCfg rows through the members inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class ChargeLimitCfgHelper : BaseCfgHelper<ChargeLimitCfgHelper, ChargeLimitCfg>;
