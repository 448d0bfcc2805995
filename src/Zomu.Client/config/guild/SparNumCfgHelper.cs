/*
 * Serves the paid spar smelting rows through the inherited lookups.
 */
namespace Zomu.Client.Config;

public class SparNumCfgHelper : BaseCfgHelper<SparNumCfgHelper, SparNumCfg>;
