namespace Zomu.Client.Config;

/// <summary>The n-th paid spar smelting in a day.</summary>
public class SparNumCfg : GuildPaidActionCfg;
