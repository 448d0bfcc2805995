namespace Zomu.Client.Config;

public class RuneSlotCfgHelper : BaseCfgHelper<RuneSlotCfgHelper, RuneSlotCfg>
{
    /// <summary>The row of a rune slot kind, keyed one above the kind's number; none when missing.</summary>
    public RuneSlotCfg? GetCfg(RuneType type) => GetCfg((int)type + 1);
}
