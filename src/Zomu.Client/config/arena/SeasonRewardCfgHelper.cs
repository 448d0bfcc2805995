/*
 * Serves season rewards, whose row key is the dan step id.
 */
namespace Zomu.Client.Config;

public class SeasonRewardCfgHelper : BaseCfgHelper<SeasonRewardCfgHelper, SeasonRewardCfg>;
