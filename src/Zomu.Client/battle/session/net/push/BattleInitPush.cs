namespace Zomu.Client.Battle.Session;

/// <summary>
/// A battle begins, or the running one is sent again after a reconnection. The turn fields are the opening
/// turn's here; the map info keeps them current from later replies and pushes.
/// </summary>
public class BattleInitPush
{
    public long playerId;

    /// <summary>The local player's side.</summary>
    public BattleGroupRecord? ourarmy;

    public BattleGroupRecord? enemy;

    /// <summary>The wave on the map, from 1.</summary>
    public int currWave;

    public EBattleType battleType;

    /// <summary>The battle map's <see cref="MapCfg"/> key.</summary>
    public int battleSceneId;

    public int weatherId;

    /// <summary>The level played: copy level, plot key prefix, guide key.</summary>
    public int levelId;

    /// <summary>The battle already runs and comes again after a reconnection.</summary>
    public bool reconnection;

    public int currRound;
    public int offensiveGroupId;
    public long offensiveCardId;
    public long roundEndTime;

    /// <summary>Team copy: the host, who also plays the enemy side's commands.</summary>
    public long captainId;

    // lookups are methods, not properties: the JSON writer emits every public property, and a map row drawn
    // into a record's text would draw its random weather again each time
    public MapCfg? mapCfg() => MapCfgHelper.instance.GetCfg(battleSceneId);

    public WeatherCfg? weatherCfg() => WeatherCfgHelper.instance.GetCfg(weatherId);
}
