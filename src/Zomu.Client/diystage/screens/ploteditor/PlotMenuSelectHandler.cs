namespace Zomu.Client.Diystage;

/// <summary>What a drop-down of the plot editor calls with the key of the entry touched.</summary>
public delegate void PlotMenuSelectHandler(int key);
