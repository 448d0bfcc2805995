using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Config.Unlock;

public class GuildModuleOpenCfgHelper : BaseCfgHelper<GuildModuleOpenCfgHelper, GuildModuleOpenCfg>
{
    /// <summary>
    /// The guild level from which the module opens. A module the table lacks is logged and counts as
    /// open from level 0, like a feature without its row: the server still decides.
    /// </summary>
    public int GetModuleOpenLevel(GuildModule module)
    {
        var row = GetCfg(module.ToString());
        if (row != null) return row.NeedLevel;
        EngineLog.Error($"GuildModuleOpenCfg表缺少{module}的行");
        return 0;
    }
}
