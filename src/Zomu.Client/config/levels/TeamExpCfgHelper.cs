/*
 * Serves player level rows by level, using only inherited lookup.
 */
namespace Zomu.Client.Config;

public class TeamExpCfgHelper : BaseCfgHelper<TeamExpCfgHelper, TeamExpCfg>;
