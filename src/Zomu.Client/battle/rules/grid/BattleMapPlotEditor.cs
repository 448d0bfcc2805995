namespace Zomu.Client.Battle.Rules;

/// <summary>The map of the in-game plot editor: its music only; the editor places its own actors and starts no battle.</summary>
public class BattleMapPlotEditor : BattleMap
{
    public override void Start()
    {
        try
        {
            audioSource = gameObject.AddComponent<AudioSource>();
            if (BattleDataMgr.mapInfo?.mapCfg is { bgs.Length: > 0 } cfg) SoundMgr.instance?.PlayBgSound(cfg.bgs, true);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }
}
