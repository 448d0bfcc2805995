namespace Zomu.Client.Diystage;

/// <summary>One plot of a user-made stage: its win condition and the plot's JSON text.</summary>
public class PlotVo
{
    public int WinCondition;
    public string value = string.Empty;

    /// <summary>The plot's JSON text, a <see cref="PlotCfg"/>.</summary>
    public string PoltValue = string.Empty;
}
