/*
 * Keeps the StarRewardCfg rows through BaseCfgHelper's members, adding none itself.
 */
namespace Zomu.Client.Config;

public class StarRewardCfgHelper : BaseCfgHelper<StarRewardCfgHelper, StarRewardCfg>;
