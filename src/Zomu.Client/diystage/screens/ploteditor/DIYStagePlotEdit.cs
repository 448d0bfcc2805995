using System.Numerics;

namespace Zomu.Client.Diystage;

/// <summary>
/// The plot editor's form on the host view of the user-made stage editor; the host panel finds it there and places
/// its previews through it.
/// </summary>
public class DIYStagePlotEdit : UIPlotEditData
{
    /// <summary>The host panel on the same view.</summary>
    public DIYStagePanel? diystagepanel;

    /// <summary>Number of map cells along x.</summary>
    public int Wide;

    /// <summary>Number of map cells along y.</summary>
    public int High;

    /// <summary>The map's centre cell, where a preview goes while the form names no cell.</summary>
    public Vector2 CentreV2;

    /// <summary>The map the editor opened on gives the form its size.</summary>
    public override void Start() => SetMapSize(HBattleDataMgr.mapInfo?.mapCfg?.id ?? MapId);

    /// <summary>Takes the map's size from its range, so the centre follows the map being edited.</summary>
    public void SetMapSize(int mapId)
    {
        MapId = mapId;
        var range = MapCfgHelper.instance.GetMapCfg(mapId)?.GetMapRange();
        Wide = range is { Count: > 0 } ? range[0] : 0;
        High = range is { Count: > 1 } ? range[1] : 0;
        CentreV2 = new Vector2(Wide / 2, High / 2);
    }

    /// <summary>The cell an effect preview is placed on.</summary>
    public virtual Vector2 GetV2() => CentreV2;
}
