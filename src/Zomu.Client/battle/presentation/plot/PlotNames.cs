namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The names plot steps hand to the resource loaders are catalogue names: one that climbs out of a folder, uses a
/// backslash or starts at the root is refused and logged, since user-made plots carry steps written elsewhere.
/// </summary>
public static class PlotNames
{
    public static bool IsCatalogueName(string? name) =>
        name != null && !name.Contains("..", StringComparison.Ordinal) && !name.Contains('\\', StringComparison.Ordinal)
        && !name.StartsWith('/');

    /// <summary>Whether the name may be loaded; an empty one may (it loads nothing), a refused one is logged.</summary>
    public static bool Check(string? name, string what, PlotCfgStep step)
    {
        if (string.IsNullOrEmpty(name) || IsCatalogueName(name)) return true;
        OutLog.LogError(what + " \"" + name + "\" of plot " + BattlePlotMgr.instance.plotCfg?.id + " step " + step.stepId + " is no catalogue name; refused", Environment.StackTrace);
        return false;
    }
}
