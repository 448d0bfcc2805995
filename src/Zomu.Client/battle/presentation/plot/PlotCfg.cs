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

    private Dictionary<int, PlotCfgStep>? _dic;

    public string? GetKey() => id;

    /// <summary>
    /// The steps by id, made from the list on the first call and kept: steps added later are not in it. A repeated
    /// id fails here, as no editor writes one.
    /// </summary>
    public Dictionary<int, PlotCfgStep> GetCfgDic()
    {
        if (_dic != null) return _dic;
        var dic = new Dictionary<int, PlotCfgStep>();
        foreach (var step in stepList) dic.Add(step.stepId, step);
        return _dic = dic;
    }
}
