namespace Zomu.Client.Pve;

/// <summary>The player's story copy progress; dropped at a forced logout.</summary>
public sealed class UICopyDataMgr : PureSingletonForcible<UICopyDataMgr>
{
    private UICopyNetVo.FubenInfoSVo? _copyInfo;

    /// <summary>Null until the copy information arrives.</summary>
    public static UICopyNetVo.FubenInfoSVo? copyInfo
    {
        get => instance._copyInfo;
        set => instance._copyInfo = value;
    }

    /// <summary>The next main-story level to clear: 1 before any, and while the progress has not arrived.</summary>
    public static int nextPassMainId => instance._copyInfo?.nextPassMainId ?? 1;
}
