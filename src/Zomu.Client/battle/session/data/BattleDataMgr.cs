namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle session: the running battle's map info, whether its scene is up and whether the battle proper
/// runs, which card and side are on turn, round and wave, the plot-skip and text-report modes, and the rule
/// that decides whether the client's AI plays the card on turn. It also lists the battle-scoped managers that
/// leaving the battle disposes together. One per account: the members read and write the current object.
/// </summary>
public sealed class BattleDataMgr : PureSingletonForcible<BattleDataMgr>
{
    private readonly List<IReleasable> _mgrList = new();
    private bool _isBattleScene;
    private bool _isSkipPlot;
    private bool _isSkipArithmetic;
    private bool _isBattleing;
    private BattleMapInfo? _mapInfo;
    private BattleActorInfo? _curActorInfo;
    private bool _IsMyGroundId;
    private BattleActor? _curActivityActor;
    private int _curGroupId = -1;
    private bool _enemyAutoAi;
    private bool _actorActive;
    private int _curRound;
    private int _currWave;

    /// <summary>The battle-scoped managers, in the order they registered.</summary>
    public static List<IReleasable> mgrList => instance._mgrList;

    /// <summary>The battle scene is loaded or loading: from <see cref="SetBattleData"/> until the scene is left.</summary>
    public static bool IsBattleScene
    {
        get => instance._isBattleScene;
        set => instance._isBattleScene = value;
    }

    /// <summary>Plots are skipped for the rest of the battle.</summary>
    public static bool isSkipPlot
    {
        get => instance._isSkipPlot;
        set => instance._isSkipPlot = value;
    }

    /// <summary>Text-report mode: the battle shows as text lines instead of animations.</summary>
    public static bool isSkipArithmetic
    {
        get => instance._isSkipArithmetic;
        set => instance._isSkipArithmetic = value;
    }

    /// <summary>The battle proper runs: from its start until an end push, a successful surrender or the exit.</summary>
    public static bool IsBattleing
    {
        get => instance._isBattleing;
        set
        {
            instance._isBattleing = value;
            MessageCenter.PostMessage(EMessage.Battle_Battleing, value);
        }
    }

    /// <summary>The running battle; none outside one.</summary>
    public static BattleMapInfo? mapInfo
    {
        get => instance._mapInfo;
        set => instance._mapInfo = value;
    }

    /// <summary>The model of the card on turn.</summary>
    public static BattleActorInfo? curActorInfo => instance._curActorInfo;

    /// <summary>The card on turn is ours; only a team copy keeps the flag.</summary>
    public static bool IsMyGroundId
    {
        get => IsTeamCopy() && instance._IsMyGroundId;
        set => instance._IsMyGroundId = value;
    }

    /// <summary>The scene actor of the card on turn.</summary>
    public static BattleActor? curActivityActor => instance._curActivityActor;

    /// <summary>The side on turn; -1 before the first turn.</summary>
    public static int curGroupId
    {
        get => instance._curGroupId;
        set
        {
            instance._curGroupId = value;
            MessageCenter.PostMessage(EMessage.Battle_Group_Change);
        }
    }

    /// <summary>The server has declared the opponent's side played by the client.</summary>
    public static bool enemyAutoAi
    {
        get => instance._enemyAutoAi;
        set => instance._enemyAutoAi = value;
    }

    /// <summary>An actor is busy walking or playing a skill; clearing it ends the action on the client.</summary>
    public static bool actorActive
    {
        get => instance._actorActive;
        set
        {
            instance._actorActive = value;
            if (!value) MessageCenter.PostMessage(EMessage.Battle_Actor_Action_End);
        }
    }

    public static int curRound
    {
        get => instance._curRound;
        set
        {
            if (isSkipArithmetic && value != instance._curRound) BattleTextReportMgr.instance.PushRound(value);
            instance._curRound = value;
            MessageCenter.PostMessage(EMessage.Battle_Round_Change);
        }
    }

    /// <summary>The enemy wave on the map, from 1.</summary>
    public static int currWave
    {
        get => instance._currWave;
        set => instance._currWave = value;
    }

    /// <summary>The map's round limit; 0 without a map row.</summary>
    public static int maxRound => mapInfo?.mapCfg?.maxRound ?? 0;

    /// <summary>
    /// Whether the client's AI plays the card on turn. Setting it is the player's switch: it is saved, and the
    /// card on turn is looked at again.
    /// </summary>
    public static bool autoAI
    {
        get => AutoPlaysCurrentCard();
        set => SetAutoBattle(value);
    }

    /// <summary>The text of a battle whose tables cannot play it.</summary>
    public const string StartRefusedKey = "error_6";

    public static bool IsTeamCopy() => mapInfo?.GetInitPushVo() is { battleType: EBattleType.TeamCopy };

    /// <summary>The local player hosts the team copy.</summary>
    public static bool IsDuiZhang => mapInfo?.GetInitPushVo() is { } push && PlayerData.playerVo is { } player && push.captainId == player.guid;

    /// <summary>
    /// Begins a battle from its init push: the map info, auto battle off, the load. A push the tables cannot
    /// play (a map, card or skill without its row, a side missing) is refused with a logged error and the
    /// configuration error's dialog, and the session stays as it was.
    /// </summary>
    public static void SetBattleData(BattleInitPush battleInitVo)
    {
        if (BattleMapInfo.Refusal(battleInitVo) is { } refusal)
        {
            OutLog.LogError("battle init push refused: " + refusal, Environment.StackTrace);
            // the player asked for a battle and must learn why none comes
            UIDialog.Show(StartRefusedKey);
            return;
        }
        mapInfo = new BattleMapInfo(battleInitVo);
        // every battle begins under the player's hand, this one and the next after a restart alike
        SetAutoBattle(false);
        BattleLoadMgr.StartLoad();
        IsBattleScene = true;
        isSkipPlot = false;
        BattlePlotMgr.instance.ResetPlaying();
    }

    /// <summary>Gives the turn to a card model, or takes it from every card with none.</summary>
    public static void SetActivityActor(BattleActorInfo? value, bool cameraTarget)
    {
        var self = instance;
        if (value == null)
        {
            self._curActorInfo = null;
            self._curActivityActor = null;
            return;
        }
        OutLog.BattleLog("card on turn", value.CardName, value.groupId, value.cardId);
        if (cameraTarget) MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, value.vector2);
        if (ReferenceEquals(value, self._curActorInfo))
        {
            OutLog.BattleLog("the card on turn is named again", value.cardId);
            if (!ReplayBattleMgr.replay) return;
        }
        else
        {
            self._curActorInfo = value;
            self._curActivityActor = BattleActorMgr.instance.GetActor(value.groupId, value.cardId);
            if (self._curActivityActor == null)
            {
                OutLog.LogError("the card on turn has no actor on the map: " + value.cardId, Environment.StackTrace);
                return;
            }
            IsMyGroundId = mapInfo != null && value.groupId == mapInfo.GetOurGroupId();
            if (IsTeamCopy())
            {
                if (IsMyGroundId)
                {
                    BattleAutoMgr.instance.StartRound();
                    var other = PlayerData.playerVo is not { } player || value.CardPlayerId != player.guid;
                    MessageCenter.PostMessage(EMessage.Battle_UI_WhoControl, other, value.PlayerName);
                }
                else
                {
                    MessageCenter.PostMessage(EMessage.Battle_UI_WhoControl, false, string.Empty);
                }
            }
            MessageCenter.PostMessage(EMessage.Battle_Current_Actor_Change, self._curActivityActor);
            if (value.IsIdle())
            {
                value.idleEnd = true;
                value.battleCardVo.isMoved = true;
            }
        }
        BattleAutoMgr.instance.AutoState();
    }

    /// <summary>The server names the next card to act: at the start of the battle proper, each turn and each side switch.</summary>
    public static void SetOffensiveCardId(int offensiveGroupId, long offensiveCardId, long StopTime, bool idleEnd)
    {
        var self = instance;
        if (self._curActorInfo != null && IsTeamCopy())
        {
            self._curActorInfo.idleEnd = true;
            MessageCenter.PostMessage(EMessage.Battle_JJC_time, StopTime);
        }
        OutLog.BattleLog("next card to act", offensiveGroupId, offensiveCardId);
        if (!IsBattleing) return;
        self._curGroupId = offensiveGroupId;
        var model = mapInfo?.GetActorInfo(offensiveGroupId, offensiveCardId);
        if (idleEnd)
        {
            self._curActorInfo = null;
            model?.SetActorState(false);
        }
        if (model == null) OutLog.LogError("the card named to act is not in the battle: " + offensiveGroupId + "/" + offensiveCardId, Environment.StackTrace);
        SetActivityActor(model, true);
        curGroupId = offensiveGroupId;
    }

    /// <summary>
    /// Disposes every battle-scoped manager, in the order they registered, and forgets them: a manager of an
    /// earlier battle is not disposed again at a later exit. A failing one is logged and the rest still go.
    /// </summary>
    public static void DisposeBattleManagers()
    {
        var managers = mgrList.ToArray();
        mgrList.Clear();
        foreach (var manager in managers)
        {
            try
            {
                manager.Dispose();
            }
            catch (Exception e)
            {
                OutLog.LogError("dispose of " + manager.GetType().Name + " failed: " + e.Message, e.StackTrace);
            }
        }
    }

    /// <summary>Forgets the battle. The wave and the side flag keep their values until the next battle sets them.</summary>
    public static void Clear()
    {
        var self = instance;
        self._mapInfo = null;
        self._curActivityActor = null;
        self._curRound = 0;
        self._curGroupId = -1;
        actorActive = false;
        self._enemyAutoAi = false;
        self._isSkipPlot = false;
        self._isSkipArithmetic = false;
        self._curActorInfo = null;
        BattleRequest.ForgetStartBattle();
        BattlePlotMgr.instance.ClearDownLoad();
        BattlePlotMgr.instance.ResetPlaying();
    }

    private static bool AutoPlaysCurrentCard()
    {
        if (curActivityActor == null || curActorInfo is not { } card) return false;
        var camp = card.camp;
        var auto = SettingData.setting.autoBattle;
        if (UIPresetTeamMgr.instance.battleType == EBattleType.RANK_ARENA)
            return camp == EActorCamp.Enemy || WorldRule.battle_Ranking_isAuto || auto;
        if (StoryProgressMgr.nextPassMainId < WorldRule.battle_to_level_auto && camp == EActorCamp.Our) return false;
        if (enemyAutoAi && camp == EActorCamp.Enemy) return true;
        if (IsTeamCopy() && auto) return card.IsMyCardBool;
        if (auto && camp == EActorCamp.Our) return true;
        return camp == EActorCamp.Our && card.BaseActorType() == EActorType.FriendNpc && !card.IsSource();
    }

    private static void SetAutoBattle(bool value)
    {
        if (SettingData.setting.autoBattle == value) return;
        SettingData.setting.autoBattle = value;
        SettingData.SaveUserSetting();
        if (curActivityActor == null) return;
        // a run with groups still queued goes on by itself after its action; deciding again now would start a
        // second run beside it, or hand the card to the player halfway through its turn
        if (BattleAIMgr.Existing is not { isAiPlaying: true }) BattleAutoMgr.instance.AutoState();
        MessageCenter.PostMessage(EMessage.Battle_Auto_AI);
    }
}
