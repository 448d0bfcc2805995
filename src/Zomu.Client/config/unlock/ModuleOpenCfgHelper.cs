using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Config.Unlock;

public class ModuleOpenCfgHelper : BaseCfgHelper<ModuleOpenCfgHelper, ModuleOpenCfg>
{
    private readonly HashSet<ModuleType> _reportedMissing = new();

    /// <summary>
    /// Whether the feature is open for the logged-in player. The level test comes before the VIP
    /// test; a hidden feature below its level is Close and never shows a tip.
    /// </summary>
    public static OpenFlag CheackOpenFlag(ModuleType mt, bool wantTips) => instance.Check(mt, wantTips);

    /// <summary>The first row in file order whose feature opens exactly at this level; none if no feature does.</summary>
    public ModuleOpenCfg? GetCfgByLevel(int level)
    {
        foreach (var row in cfgList)
        {
            if (row.minLevel == level) return row;
        }
        return null;
    }

    private OpenFlag Check(ModuleType mt, bool wantTips)
    {
        var row = GetCfg(mt.ToString());
        if (row == null)
        {
            // the server still decides; a gap in the data must not lock the player out of a feature
            if (_reportedMissing.Add(mt)) EngineLog.Error($"ModuleOpenCfg表缺少功能{mt}的行，按已开放处理");
            return OpenFlag.Open;
        }
        var player = PlayerData.playerVo;
        var level = player?.level ?? 0;
        var vipLevel = player?.vipLevel ?? 0;
        if (row.Hide == 1 && level < row.minLevel) return OpenFlag.Close;
        if (level < row.minLevel)
        {
            if (wantTips) UIDialog.JustShowText(Language.text("ui_module_level", row.minLevel));
            return OpenFlag.Low_Level;
        }
        if (vipLevel < row.minVip)
        {
            if (wantTips) UIDialog.JustShowText(Language.text("ui_module_vipLevel", row.minVip));
            return OpenFlag.Low_VipLevel;
        }
        return OpenFlag.Open;
    }
}
