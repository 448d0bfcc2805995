namespace Zomu.Client.Config;

/// <summary>The n-th paid fertilising of the world tree in a day.</summary>
public class FertilizeNumCfg : GuildPaidActionCfg;
