namespace Zomu.Client.Battle.Presentation;

/// <summary>When in a battle a plot plays.</summary>
public enum EPlotCondition
{
    Win = 0,
    MapLoad = 1,
    SecondStart = 2,
}
