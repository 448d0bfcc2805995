namespace Zomu.Client.Config;

/// <summary>The daily sign-in calendar, which a running day number walks round and round.</summary>
public class SignCfgHelper : BaseCfgHelper<SignCfgHelper, SignCfg>
{
    /// <summary>The rows of the file, repeated keys included; counted again after every load.</summary>
    public int configLength;

    public override void Init() => configLength = cfgList.Count;

    /// <summary>The calendar row of running day <paramref name="day"/> (from 1); none with an empty calendar.</summary>
    public SignCfg? GetDayCfg(int day)
    {
        if (configLength == 0) return null;
        return GetCfg((int)(((long)day - 1) % configLength) + 1);
    }
}
