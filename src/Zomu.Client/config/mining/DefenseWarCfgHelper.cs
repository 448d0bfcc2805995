/*
 * Serves DefenseWarCfg rows, whose daily windows MiningTableRules checks.
 */
namespace Zomu.Client.Config;

public class DefenseWarCfgHelper : BaseCfgHelper<DefenseWarCfgHelper, DefenseWarCfg>;
