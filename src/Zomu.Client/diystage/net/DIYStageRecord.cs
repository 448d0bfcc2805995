using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// One stage of a user-made project. Its plot list holds the start plot first, the end plot last and the wave plots
/// between; the readable members make the start and end entries when missing, and since the JSON writer emits
/// properties before fields, a written stage always carries both.
/// </summary>
public class DIYStageRecord
{
    /// <summary>The map shown and fought for a stage that names none.</summary>
    public const int DefaultMapId = 2001;

    public int isExamine;
    public int stageId;
    public int mapId;
    public int representLevel;
    public string stageName = string.Empty;
    public int victoryCondition;
    public int entryLevel;
    public List<PlotRecord> plotStr = new();
    internal List<PlotRecord> plot_wave = new();
    public int sortId;

    public PlotRecord Plot_start
    {
        get
        {
            if (plotStr.Count == 0) plotStr.Add(new PlotRecord());
            return plotStr[0];
        }
    }

    public PlotRecord Plot_end
    {
        get
        {
            if (plotStr.Count >= 2) return plotStr[^1];
            var end = new PlotRecord();
            plotStr.Add(end);
            return end;
        }
    }

    public List<PlotRecord>? Plot_wave
    {
        get
        {
            if (plotStr.Count < 3) return null;
            plot_wave = plotStr.GetRange(1, plotStr.Count - 2);
            return plot_wave;
        }
    }

    /// <summary>Whether the map may change at once: no plot holds a script (an empty text counts as one).</summary>
    public bool IsChangeMapId() => plotStr.TrueForAll(p => p.PlotValue == null);

    /// <summary>Puts the shown defaults into the record: a name from the id, and the default map for none.</summary>
    public void FillShown()
    {
        if (string.IsNullOrEmpty(stageName)) stageName = "Level" + stageId.ToString(CultureInfo.InvariantCulture);
        if (mapId == 0) mapId = DefaultMapId;
    }
}
