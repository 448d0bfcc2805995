namespace Zomu.Client.Battle.Session;

/// <summary>The end of a battle of a mode that has no end push of its own, with its rewards.</summary>
public class NormalBattleEndPush
{
    public int winnerGroup;
    public bool isDraw;
    public EBattleType battleType;
    public RewardResultRecord? myReward;
    public BattleEndParamRecord? paramVo;

    /// <summary>The battle was swept: no end show.</summary>
    public bool isSweep;

    /// <summary>Experience each card gained.</summary>
    public List<AddCardExpRecord> cardList = new();

    /// <summary>Team-copy runs done today.</summary>
    public int teamCount;

    public long captainId;

    /// <summary>The reward row of the reward, or an empty row when there is no reward.</summary>
    public RewardCfg rewardCfg() => myReward == null ? new RewardCfg() : RewardCfgHelper.instance.GetCfg(myReward.rewardId);
}
