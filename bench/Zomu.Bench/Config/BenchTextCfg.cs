using Zomu.Client.Config.Framework;

namespace Zomu.Bench.Config;

/// <summary>A row shaped like the text table: a key and thirteen text columns.</summary>
public class BenchTextCfg : ICfg
{
    public string id = string.Empty;
    public string[] columns = Array.Empty<string>();

    public string GetKey() => id;

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        _ = cells[13];
        id = cells[0];
        columns = cells[1..14];
    }
}

public class BenchTextCfgHelper : BaseCfgHelper<BenchTextCfgHelper, BenchTextCfg>;
