/*
 * Serves the first top-up offers through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class TopupLimitCfgHelper : BaseCfgHelper<TopupLimitCfgHelper, TopupLimitCfg>;
