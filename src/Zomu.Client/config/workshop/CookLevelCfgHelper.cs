/*
 * Serves the cooking level rows through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class CookLevelCfgHelper : BaseCfgHelper<CookLevelCfgHelper, CookLevelCfg>;
