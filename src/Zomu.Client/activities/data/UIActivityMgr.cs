namespace Zomu.Client.Activities;

/// <summary>The festival login event's days; dropped at a forced logout.</summary>
public sealed class UIActivityMgr : PureSingletonForcible<UIActivityMgr>
{
    public readonly List<UIOperateNetVo.Fesyival> FesyivalList = new();

    /// <summary>The festival login entry is shown; class-wide, so a logout keeps it until the next festival reply.</summary>
    public static bool BtnBool;

    /// <summary>Some festival login day can be claimed.</summary>
    public static bool FestivalLoginCheak() => instance.FesyivalList.Exists(d => d.state == 1);
}
