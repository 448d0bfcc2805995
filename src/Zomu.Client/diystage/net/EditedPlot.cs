namespace Zomu.Client.Diystage;

/// <summary>The plot being edited: its place in the stage (0 the start, 1 to n a wave, -1 the end), the plot and the map.</summary>
public class EditedPlot
{
    public int NumPlot;
    public PlotRecord plotstr;
    public int MapId;

    public EditedPlot(int numPlot, PlotRecord plot, int mapId)
    {
        NumPlot = numPlot;
        plotstr = plot;
        MapId = mapId;
    }
}
