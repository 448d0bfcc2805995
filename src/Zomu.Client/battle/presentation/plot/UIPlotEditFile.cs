namespace Zomu.Client.Battle.Presentation;

/// <summary>The standalone plot editor's file state: the map its previews play on.</summary>
public sealed class UIPlotEditFile
{
    public static UIPlotEditFile instance { get; private set; } = new();

    /// <summary>The map previews place their actors on.</summary>
    public int MapId = 1;

    /// <summary>A fresh state, for a new editor scene.</summary>
    public static void Reset() => instance = new UIPlotEditFile();
}
