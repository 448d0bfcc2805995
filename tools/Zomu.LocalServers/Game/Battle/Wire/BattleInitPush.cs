namespace Zomu.LocalServers.Game;

/// <summary>Push 10001: a battle begins, or is sent again to a role that comes back to it.</summary>
public sealed class BattleInitPush
{
    public long playerId;
    public BattleGroupRecord ourarmy = new();
    public BattleGroupRecord enemy = new();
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
