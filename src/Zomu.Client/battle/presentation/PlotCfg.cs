namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// A scripted plot as its JSON text holds it: the keys are these field names, and a key the text
/// leaves out keeps the default set here.
/// </summary>
public class PlotCfg
{
    /// <summary>Monster ids of the units an editor preview places on our side, joined by ','.</summary>
    public string roleIdList = "116,116";

    /// <summary>The plot's key: level id, "_" and wave for level plots; the map id for user-made stage plots.</summary>
    public string? id;

    /// <summary>The steps in playing order.</summary>
    public List<PlotCfgStep> stepList = new();

    public string? GetKey() => id;
}
