namespace Zomu.Client.UI;

/// <summary>
/// Routes a jump to a feature by its <see cref="ModuleType"/>. Features register their destination as
/// they are built; a jump to one that has none only writes a developer line.
/// </summary>
public static class JumpMapper
{
    private static readonly Dictionary<ModuleType, Handler> jumpDic = new();

    /// <summary>The argument of the jump in progress, read by the destination's action.</summary>
    public static int arg_one;

    public static object? arg_panelData;

    public static void Register(ModuleType type, Handler action) => jumpDic[type] = action;

    internal static void Unregister(ModuleType type) => jumpDic.Remove(type);

    public static void Jump(ModuleType type, int arg_1, object? panelData)
    {
        if (!jumpDic.TryGetValue(type, out var action))
        {
            Zomu.Platform.Diagnostics.EngineLog.Info("跳转目的地没有注册，请检查！跳转类型为：" + type);
            return;
        }
        arg_one = arg_1;
        arg_panelData = panelData;
        action();
    }
}
