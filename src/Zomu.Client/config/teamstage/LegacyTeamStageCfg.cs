namespace Zomu.Client.Config;

/// <summary>The team copies as an older table held them, cell for cell; no table of it is loaded.</summary>
[TableFile("TeamFubenCfg")]
public class LegacyTeamStageCfg : TeamStageCfg;
