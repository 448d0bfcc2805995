namespace Zomu.Client.Config;

public class CrystalCfgHelper : BaseCfgHelper<CrystalCfgHelper, CrystalCfg>
{
    /// <summary>The row of a rune slot kind, keyed one above the kind's number; none when missing.</summary>
    public CrystalCfg? GetCfg(RuneType type) => GetCfg((int)type + 1);
}
