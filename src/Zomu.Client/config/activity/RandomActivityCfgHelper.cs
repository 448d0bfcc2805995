/*
 * Serves the discount offer rows through the lookups inherited from the base helper, adding none.
 */
namespace Zomu.Client.Config;

public class RandomActivityCfgHelper : BaseCfgHelper<RandomActivityCfgHelper, RandomActivityCfg>;
