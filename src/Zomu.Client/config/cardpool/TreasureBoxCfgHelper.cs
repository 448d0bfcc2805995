/*
 * Serves treasure box rows through the lookups inherited from BaseCfgHelper, adding none.
 */
namespace Zomu.Client.Config;

public class TreasureBoxCfgHelper : BaseCfgHelper<TreasureBoxCfgHelper, TreasureBoxCfg>;
