namespace Zomu.Client.Activities;

/// <summary>The festival login event's days; dropped at a forced logout.</summary>
public sealed class UIActivityMgr : PureSingletonForcible<UIActivityMgr>
{
    public readonly List<UIOperateNetVo.Fesyival> FesyivalList = new();

    /// <summary>Some festival login day can be claimed.</summary>
    public static bool FestivalLoginCheak() => instance.FesyivalList.Exists(d => d.state == 1);
}
