/*
 * Serves the cumulative sign-in rewards through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class TotalSignCfgHelper : BaseCfgHelper<TotalSignCfgHelper, TotalSignCfg>;
