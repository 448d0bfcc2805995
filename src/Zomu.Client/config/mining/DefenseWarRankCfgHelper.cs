/*
 * Serves DefenseWarRankCfg rows purely through the inherited BaseCfgHelper members.
 */
namespace Zomu.Client.Config;

public class DefenseWarRankCfgHelper : BaseCfgHelper<DefenseWarRankCfgHelper, DefenseWarRankCfg>;
