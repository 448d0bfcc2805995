namespace Zomu.Client.Diystage;

/// <summary>
/// The text a user-made stage keeps of each plot: one object with the plot's public fields in order (roleIdList, id,
/// stepList), each step with its nineteen public fields in declaration order, enums as numbers and the user-made
/// character as its record or null. The battle plot player reads the same text, so both sides use this one binder.
/// </summary>
public static class PlotText
{
    /// <summary>The stored text of a plot; the step lookup is not part of it.</summary>
    public static string Write(PlotCfg plot) => Util.ToJson(plot);

    /// <summary>
    /// Reads a stored text into a plot, with step ids renumbered as list places (a hand-edited text may repeat or
    /// skip ids, and the editor keeps id = place). Text that is not a plot object is logged with
    /// <paramref name="what"/> naming where it came from and gives none; so does a missing text, without a log.
    /// Steps of a type no name declares are kept as they are (logged), so saving again loses nothing.
    /// </summary>
    public static PlotCfg? Read(string? text, string what)
    {
        if (string.IsNullOrEmpty(text)) return null;
        PlotCfg? plot;
        try
        {
            plot = Util.ToObject<PlotCfg>(text);
        }
        catch (Exception e)
        {
            OutLog.LogError(what + ": the stored plot does not read as a plot (" + e.Message + ")", e.StackTrace);
            return null;
        }
        if (plot == null)
        {
            OutLog.LogError(what + ": the stored plot does not read as a plot", Environment.StackTrace);
            return null;
        }
        plot.stepList ??= new List<PlotCfgStep>();
        plot.stepList.RemoveAll(s => s == null);
        for (var i = 0; i < plot.stepList.Count; i++)
        {
            var step = plot.stepList[i];
            step.stepId = i + 1;
            if (!Enum.IsDefined(step.plotType))
                OutLog.LogError(what + ": step " + step.stepId + " has the type number " + (int)step.plotType + ", which names no step; it is kept as it is", Environment.StackTrace);
        }
        return plot;
    }
}
