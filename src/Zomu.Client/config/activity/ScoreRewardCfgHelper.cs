/*
 * Serves the score event's reward rows with only the inherited lookups.
 */
namespace Zomu.Client.Config;

public class ScoreRewardCfgHelper : BaseCfgHelper<ScoreRewardCfgHelper, ScoreRewardCfg>;
