namespace Zomu.LocalServers.Game;

/// <summary>Push 10001: a battle begins, or is sent again to a role that comes back to it.</summary>
public sealed class BattleInitPushSVo
{
    public long playerId;
    public BattleGroupSVo ourarmy = new();
    public BattleGroupSVo enemy = new();
    public int currWave;
    public int battleType;
    public int battleSceneId;
    public int weatherId;
    public int levelId;
    public bool reconnection;
    public int currRound;
    public int offensiveGroupId;
    public long offensiveCardId;
    public long roundEndTime;
    public long captainId;
}
