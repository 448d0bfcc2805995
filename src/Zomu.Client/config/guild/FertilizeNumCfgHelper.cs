/*
 * Serves the paid fertilising rows through the inherited lookups, adding none.
 */
namespace Zomu.Client.Config;

public class FertilizeNumCfgHelper : BaseCfgHelper<FertilizeNumCfgHelper, FertilizeNumCfg>;
