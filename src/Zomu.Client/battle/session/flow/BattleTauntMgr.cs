namespace Zomu.Client.Battle.Session;

/// <summary>
/// The opponent's taunts in arena battles, made here without the server: one now and then into our turn, and
/// replies to the taunts the server pushes, three at most a battle. They reach the HUD as a pushed taunt does.
/// One per battle, disposed with the other battle managers, so nothing of a battle left fires in the next.
/// </summary>
public sealed class BattleTauntMgr : PureSingletonForcible<BattleTauntMgr>
{
    /// <summary>The opening taunt comes this many seconds into our turn, drawn from this range (end excluded).</summary>
    public const int SponsorMinSeconds = 10;
    public const int SponsorMaxSeconds = 40;

    /// <summary>A reply follows a pushed taunt this many seconds later, drawn from this range (end excluded).</summary>
    public const int ReplyMinSeconds = 3;
    public const int ReplyMaxSeconds = 10;

    public const int MaxReplies = 3;

    private readonly Handler _groupChange;
    private readonly Handler _sponsorTaunt;
    private readonly Handler _pushSendTaunt;
    private bool _listening;

    public BattleTauntMgr()
    {
        BattleDataMgr.mgrList.Add(this);
        _groupChange = BattleGroupChange;
        _sponsorTaunt = SponsorTaunt;
        _pushSendTaunt = PushSendTaunt;
    }

    /// <summary>The opponent has taunted first during our current turn.</summary>
    public bool isSponsor { get; private set; }

    /// <summary>Replies to pushed taunts made so far in this battle.</summary>
    public int count { get; private set; }

    /// <summary>Taunts are made at all: the rule's rate works as a switch.</summary>
    public static bool IsSendTaunt => WorldRule.robot_sneer_rate > 0;

    private static EBattleType? BattleType => BattleDataMgr.mapInfo?.GetInitPushVo().battleType;

    public void Init()
    {
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage(EMessage.Battle_Group_Change, _groupChange);
    }

    /// <summary>The side on turn changed: our turn in an arena battle may bring an opening taunt, the other's cancels it.</summary>
    public void BattleGroupChange()
    {
        if (!BattleDataMgr.IsBattleing || BattleType != EBattleType.JJC) return;
        var timer = BattleMap.scaleTimeMgr;
        if (BattleDataMgr.mapInfo is not { } map || BattleDataMgr.curGroupId != map.GetOurGroupId())
        {
            isSponsor = false;
            timer?.RemoveHandler(_sponsorTaunt);
            return;
        }
        if (!IsSendTaunt || isSponsor || timer == null) return;
        timer.DoOnce(BattleRandom.Range(SponsorMinSeconds, SponsorMaxSeconds) * 1000, _sponsorTaunt, true);
    }

    /// <summary>The opening taunt of our turn.</summary>
    public void SponsorTaunt()
    {
        isSponsor = true;
        SendTaunt();
    }

    /// <summary>A taunt was pushed: a reply follows a few seconds later, while replies are left.</summary>
    public void PushTaunt()
    {
        if (!IsSendTaunt || count >= MaxReplies || BattleType is not (EBattleType.JJC or EBattleType.RANK_ARENA)) return;
        BattleMap.scaleTimeMgr?.DoOnce(BattleRandom.Range(ReplyMinSeconds, ReplyMaxSeconds) * 1000, _pushSendTaunt, true);
    }

    /// <summary>A reply to a pushed taunt.</summary>
    public void PushSendTaunt()
    {
        count++;
        SendTaunt();
    }

    /// <summary>One taunt of the opponent with a battle emote drawn at random; nothing without the opponent or emotes.</summary>
    public void SendTaunt()
    {
        if (BattleDataMgr.mapInfo is not { } map) return;
        var enemy = map.GetInitPushVo().enemy;
        var emotes = ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle);
        if (enemy == null || emotes.Count == 0)
        {
            OutLog.BattleLog("no taunt: " + (enemy == null ? "the battle has no opponent group" : "no battle emote is configured"));
            return;
        }
        var emote = emotes[BattleRandom.Next(emotes.Count)];
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, new TauntPush { groupId = enemy.groupId, icon = enemy.icon, expressionId = emote.id });
    }

    public override void Dispose()
    {
        BattleMap.scaleTimeMgr?.RemoveHandler(_sponsorTaunt);
        BattleMap.scaleTimeMgr?.RemoveHandler(_pushSendTaunt);
        if (_listening) MessageCenter.RemoveMessage(EMessage.Battle_Group_Change, _groupChange);
        _listening = false;
        BattleDataMgr.mgrList.Remove(this);
        base.Dispose();
    }
}
