/*
 * Serves the workshop machine rows through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class MachineCfgHelper : BaseCfgHelper<MachineCfgHelper, MachineCfg>;
