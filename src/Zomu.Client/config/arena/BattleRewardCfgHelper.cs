/*
 * Serves the flip-card drop rows with only the inherited lookups.
 */
namespace Zomu.Client.Config;

public class BattleRewardCfgHelper : BaseCfgHelper<BattleRewardCfgHelper, BattleRewardCfg>;
