namespace Zomu.Client.Config;

/// <summary>The first top-up rewards as the activities once held them, cell for cell; no table of it is loaded.</summary>
[TableFile("ChargeLimitConfigCfg")]
public class TopupLimitConfigCfg : TopupLimitCfg;
