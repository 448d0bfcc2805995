namespace Zomu.Client.Battle.Session;

/// <summary>
/// Sequences a battle: from its map to the first turn (prelude, plots, the opening show in which hidden cards
/// appear one by one, the START_BATTLE report of what the plots changed, the win flags, the ready-fight screen),
/// the same road for every later wave, and what each kind of end shows. It also shows and hides the HUD's action
/// area as plots and the battle proper start and stop. One per account; its fields carry over between battles.
/// </summary>
public sealed class BattleProcessMgr : PureSingletonForcible<BattleProcessMgr>
{
    public const int EnemyShowGap = 100;
    public const int EnemyShowEnd = 800;
    public const int OurShowGap = 300;
    public const int OurShowEnd = 500;
    public const int ProtectShowDelay = 500;

    /// <summary>From a normal end to its win plot or banner, on the global timer.</summary>
    public const int EndDelay = 1000;

    /// <summary>How long the finish banner shows before the result, on the global timer.</summary>
    public const int BannerTime = 2000;

    /// <summary>From an arena end to its banner, and from the banner to the arena result.</summary>
    public const int ArenaBannerDelay = 2000;

    public const int ArenaResultDelay = 1000;

    private readonly Handler<bool> _showAndHideActionArea;

    /// <summary>The level of this battle was fought before; set at every prelude.</summary>
    public bool isHaveEverFought;

    /// <summary>The record of the last normal end.</summary>
    public NormalBattleEndPush? passVo;

    private BattleMapInfo? _endedBattle;

    public BattleProcessMgr()
    {
        _showAndHideActionArea = ShowAndHideActionArea;
        MessageCenter.AddMessage(EMessage.Battle_Play_Plot, _showAndHideActionArea);
        MessageCenter.AddMessage(EMessage.Battle_Battleing, _showAndHideActionArea);
    }

    private static BattleMapInfo? Map => BattleDataMgr.mapInfo;

    private static bool IsStory(EBattleType type) => type is EBattleType.Main or EBattleType.Branch;

    private static bool IsUserStage(EBattleType type) => type is EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage;

    private static bool IsArena(EBattleType type) => type is EBattleType.JJC or EBattleType.FriendPk or EBattleType.RANK_ARENA;

    public override void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Battle_Play_Plot, _showAndHideActionArea);
        MessageCenter.RemoveMessage(EMessage.Battle_Battleing, _showAndHideActionArea);
        base.Dispose();
    }

    // ---- from the map to the first turn

    /// <summary>The battle map's moment, a second after it asked for its panels: a story level fought before goes straight to the show.</summary>
    public void PlayPrelude()
    {
        if (Map is not { } map)
        {
            OutLog.BattleLog("the prelude came with no battle; nothing plays");
            return;
        }
        isHaveEverFought = StoryProgressMgr.IsHaveEverFought(map.levelId);
        if (IsStory(map.battleType) && isHaveEverFought)
        {
            PlayShowAnimation();
            return;
        }
        if (map.battleType != EBattleType.Main)
        {
            PlayPlot(EPlotCondition.MapLoad, 1);
            return;
        }
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattlePrelude);
    }

    /// <summary>The plots of a wave, then its opening show; also the prelude screen's close.</summary>
    public void PlayPlot(EPlotCondition condition, int wave)
    {
        if (Map is not { } map)
        {
            OutLog.BattleLog("the plots of wave " + wave + " came with no battle; nothing plays");
            return;
        }
        BattleDataMgr.currWave = wave;
        var plots = BattlePlotMgr.instance;
        if (IsStory(map.battleType))
        {
            plots.StartPlot(map.levelId, wave, PlayShowAnimation);
        }
        else if (IsUserStage(map.battleType))
        {
            if (condition == EPlotCondition.MapLoad) plots.plotStr = UIPresetTeamMgr.instance.plotStr;
            plots.DiyStartPlot(wave - 1, PlayShowAnimation);
        }
        else
        {
            PlayShowAnimation();
        }
    }

    /// <summary>
    /// The opening show: the hidden enemies appear one by one, then ours. Skipped when a plot has just staged the
    /// wave. A failure on the way goes on with our side's show, so a broken actor cannot stall the start.
    /// </summary>
    public void PlayShowAnimation()
    {
        try
        {
            if (Map is not { } map) return;
            if (PlotStagedTheWave(map))
            {
                RequestStartBattle();
                return;
            }
            var actors = BattleActorMgr.instance;
            OutLog.BattleLog("hidden enemies to show", actors.enemyHideList.Count);
            var hidden = actors.enemyHideList.ToList();
            actors.ConnectToEnemy(actors.enemyHideList, false);
            new BattleSummonActor().Summon(hidden, EnemiesShown, true, EnemyShowGap);
            if (map.battleType != EBattleType.Main && !IsUserStage(map.battleType)) AlignWithWaveCheck();
        }
        catch (Exception e)
        {
            OutLog.LogError("the enemies' opening show failed: " + e.Message, e.StackTrace);
            PlayShowOurAnimation();
        }
    }

    /// <summary>Our hidden cards appear one by one, the camera following; half a second after the last, START_BATTLE.</summary>
    public void PlayShowOurAnimation()
    {
        try
        {
            var actors = BattleActorMgr.instance;
            var hidden = actors.roleHideList.ToList();
            actors.ConnectToRole(actors.roleHideList, false);
            new BattleSummonActor().Summon(hidden, OursShown, true, OurShowGap);
        }
        catch (Exception e)
        {
            OutLog.LogError("our opening show failed: " + e.Message, e.StackTrace);
            RequestStartBattle();
        }
    }

    /// <summary>
    /// Tells the server the battle proper may begin, with what the opening plots changed where they can change
    /// cards; the arenas send nothing. A failure while the lists are made sends the request without them.
    /// </summary>
    public void RequestStartBattle()
    {
        if (Map is not { } map) return;
        var type = map.battleType;
        if (IsArena(type))
        {
            ReceptionStartBattle();
            return;
        }
        OutLog.BattleLog("start battle of type", type);
        try
        {
            var actors = BattleActorMgr.instance;
            if (IsStory(type) || IsUserStage(type))
            {
                var ourarmy = actors.GetChargeRoleBattleCardVo();
                var enemy = actors.GetChargeEnemyBattleCardVo();
                if (GetProtectCard() is { } protect) ourarmy.Add(protect);
                var deleteVo = GetChangeDeleteList(actors.GetRoleBattleCardVo(), actors.GetEnemyBattleCardVo());
                BattleRequest.StartBattle(ourarmy, enemy, deleteVo);
            }
            else if (BattleDataMgr.currWave <= 1)
            {
                BattleRequest.StartBattle(null, null, null);
            }
            else
            {
                BattleRequest.StartBattle(null, actors.GetChargeEnemyBattleCardVo(), null);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError("the start of the battle could not list its changes: " + e.Message, e.StackTrace);
            BattleRequest.StartBattle(null, null, null);
        }
    }

    /// <summary>
    /// The card a protect-the-target map adds to our side on the first wave, shown half a second later without
    /// waiting; none when the map asks for none. A win argument that names no monster fails the whole report.
    /// </summary>
    public BattleCardRecord? GetProtectCard()
    {
        if (Map?.mapCfg is not { winCondition: EWinCondition.ProtectAthanasy } cfg || BattleDataMgr.currWave != 1) return null;
        var args = cfg.GetWinArg1Or2();
        if (args.Length < 2) throw new FormatException("the win argument \"" + cfg.winArg + "\" of map " + cfg.id + " names no card to protect");
        if (args[1] == "0") return null;
        try
        {
            var place = cfg.GetPlayerPointA()[int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) - 1];
            var record = BattleCardRecord.CreateBattleCardVo(BattleActorUtil.npcCardId, int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), place.x, place.y, place.z, args[0]);
            var actor = BattleActorUtil.CreateActor(record, true, null);
            new BattleSummonActor().Summon(actor, null, false, ProtectShowDelay);
            return actor.actorInfo?.GetBattleCardVo();
        }
        catch (Exception e)
        {
            OutLog.LogError("创建保护卡牌出错，胜利参数：" + cfg.winArg + " (" + e.Message + ")", e.StackTrace);
            return null;
        }
    }

    /// <summary>
    /// The cards that left the map before the battle proper: first-wave cards no living record names, then the
    /// cards still hidden (no show brought them), ours before the enemy's; each leaves the map info. None when nothing left.
    /// </summary>
    public List<BattleDeleteRecord>? GetChangeDeleteList(List<BattleCardRecord> newRoleList, List<BattleCardRecord> newEnemyList)
    {
        try
        {
            if (Map is not { } map) return null;
            var actors = BattleActorMgr.instance;
            var gone = new List<BattleDeleteRecord>();
            Left(gone, map.initOurList, newRoleList, actors.roleHideList);
            Left(gone, map.initEnemyList, newEnemyList, actors.enemyHideList);
            foreach (var card in gone) map.DeleteActorInfo(card.groupId, card.battleId);
            return gone.Count == 0 ? null : gone;
        }
        catch (Exception e)
        {
            OutLog.LogError("解析删除列表时报错，需检查代码 " + e.Message, e.StackTrace);
            return null;
        }
    }

    /// <summary>After the START_BATTLE reply: the first wave shows its win flags first.</summary>
    public void ReceptionStartBattle()
    {
        if (BattleDataMgr.currWave == 1) BattleWinFlagMgr.instance.CreateFlag(PlayReadyFight);
        else PlayReadyFight();
    }

    /// <summary>The ready-fight screen before the first wave's first turn, except after a reconnection and in a team copy, whose screen waits for the others.</summary>
    public void PlayReadyFight()
    {
        if (Map is not { } map) return;
        if (map.reconnection || BattleDataMgr.currWave != 1)
        {
            StartBattle();
            return;
        }
        if (map.battleType == EBattleType.TeamCopy) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ReadyFight);
    }

    /// <summary>The battle proper: the action area shows and the first card gets the turn.</summary>
    public void StartBattle()
    {
        if (Map is not { } map) return;
        BattleDataMgr.SetActivityActor(null, false);
        BattleDataMgr.IsBattleing = true;
        UIGuideDataMgr.instance.BattleStartGuide();
        BattleDataMgr.SetOffensiveCardId(map.offensiveGroupId, map.offensiveCardId, 0, false);
        if (!ReplayBattleMgr.replay) BattleStallWatch.instance.Watch();
        if (IsArena(map.battleType) && UIArenaDataMgr.instance.TakeEndBeforeStart() is { } end) BattleReception.OnArenaEnd(end);
    }

    /// <summary>The running battle's end has come (a result is on its way to the screen or shown).</summary>
    public bool Ended => Map is { } map && ReferenceEquals(_endedBattle, map);

    /// <summary>
    /// A later wave: its enemies are put in play at once, so the session knows them whatever shows them; the
    /// wave's plot and entrance follow, on the next frame unless the level was fought before.
    /// </summary>
    public void SwitchWave(int wave, List<int> Intlist)
    {
        if (Map is not { } map)
        {
            OutLog.BattleLog("a wave push came with no battle; it is dropped");
            return;
        }
        var waves = map.initVo.enemy?.cardSVos?.Count ?? 0;
        if (wave < 1 || Intlist.Count == 0)
        {
            // a push that brings no wave in cannot be shown; the stall watch asks for the battle's state instead
            OutLog.LogError("the wave push names no wave (wave " + wave + ", " + Intlist.Count + " listed); it is not taken", Environment.StackTrace);
            return;
        }
        if (wave > waves) OutLog.LogError("the wave push names wave " + wave + ", but the battle has " + waves + " enemy waves", Environment.StackTrace);
        if (!map.SwitchWave(wave, Intlist, false)) return;
        if (IsStory(map.battleType) && isHaveEverFought)
        {
            PlayShowAnimation();
            return;
        }
        BattleDelay.NextFrame(() => PlayPlot(EPlotCondition.SecondStart, wave), "the plot of wave " + wave);
    }

    /// <summary>
    /// The HUD's action area, chat, heads, camera and settings bars show exactly while the battle proper runs and
    /// no plot plays; in a replay the action buttons and the chat stay as they were.
    /// </summary>
    public void ShowAndHideActionArea(bool value)
    {
        if (!BattleDataMgr.IsBattleing || BattlePlotMgr.instance.isPlaying)
        {
            MessageCenter.PostMessage(EMessage.Battle_UI_Action_ShowOrHide, false);
            MessageCenter.PostMessage(EMessage.Battle_UI_Head_ShowOrHide, false);
            MessageCenter.PostMessage(EMessage.Battle_UI_Camera_ShowOrHide, false);
            MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, false);
            MessageCenter.PostMessage(EMessage.Battle_UI_Chat_ShowOrHide, false);
            return;
        }
        if (!ReplayBattleMgr.replay)
        {
            MessageCenter.PostMessage(EMessage.Battle_UI_Action_ShowOrHide, true);
            MessageCenter.PostMessage(EMessage.Battle_UI_Chat_ShowOrHide, true);
        }
        MessageCenter.PostMessage(EMessage.Battle_UI_Head_ShowOrHide, true);
        MessageCenter.PostMessage(EMessage.Battle_UI_Camera_ShowOrHide, true);
        MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, true);
    }

    // ---- the ends

    /// <summary>A normal end: the battle proper stops; a second later the win plot or the banner, then the result.</summary>
    public void PushCommonBattleEnd(NormalBattleEndPush mPassVo)
    {
        if (!FirstEnd("normal")) return;
        passVo = mPassVo;
        BattleDataMgr.IsBattleing = false;
        BackMainCityMgr.instance.battleType = mPassVo.battleType;
        if (mPassVo.isSweep)
        {
            ShowWinPanel(mPassVo);
            return;
        }
        BattleDelay.Global(EndDelay, BattleEndPlot, "the end of the battle");
    }

    /// <summary>A win plays its plot first; a loss, a draw or skipped plots go straight to the banner.</summary>
    public void BattleEndPlot()
    {
        if (Map is not { } map || passVo is not { } end) return;
        if (!Won(end, map) || BattleDataMgr.isSkipPlot)
        {
            PopUpEndPanel();
            return;
        }
        UIGuideDataMgr.instance.CheckPassLevelBack(map.levelId, map.battleType);
        PlayPlotWin();
    }

    public void PlayPlotWin()
    {
        if (Map is not { } map) return;
        if (IsStory(map.battleType) && !isHaveEverFought)
        {
            BattlePlotMgr.instance.StartPlot(map.levelId, 0, PopUpEndPanel);
            return;
        }
        if (IsUserStage(map.battleType) && BattlePlotMgr.instance.plotStr.Count > 0)
        {
            BattlePlotMgr.instance.DiyStartPlot(BattlePlotMgr.instance.plotStr.Count - 1, PopUpEndPanel);
            return;
        }
        PopUpEndPanel();
    }

    /// <summary>The battle-over banner, and two seconds later the result screen of the end.</summary>
    public void PopUpEndPanel()
    {
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.FinishFight);
        BattleDelay.Global(BannerTime, ShowResult, "the result of the battle");
    }

    /// <summary>Experience gained shows the win screen; otherwise the reward record.</summary>
    public void ShowWinPanel(NormalBattleEndPush end)
    {
        if (end.cardList is { Count: > 0 }) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleWin, new PanelData(end));
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleRecode, new PanelData(end.myReward, false));
    }

    /// <summary>An arena end: the surrender notice, then the banner and the arena's result, the arena's screen to return to.</summary>
    public void PushArenaBattleEnd(ArenaBattleEndReply endVo)
    {
        if (!FirstEnd("arena")) return;
        BattleDataMgr.IsBattleing = false;
        BackMainCityMgr.instance.battleType = EBattleType.JJC;
        if (OtherSideGaveUp(endVo.surrenderGroup)) UIDialog.JustShowText(Language.text("battle_adversary_has_surrendered"));
        BattleDelay.Global(ArenaBannerDelay, () =>
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.FinishFight);
            BattleDelay.Global(ArenaResultDelay, () =>
            {
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.FinishFight);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCBattleResult, new PanelData(endVo));
            }, "the arena's result");
        }, "the arena's end banner");
    }

    /// <summary>A friendly duel's end: the surrender dialog, then the result in a one-button dialog that leaves the battle.</summary>
    public void PushFriendPkBattleEnd(FriendPkBattleEndPush friendPkVo)
    {
        BattleDataMgr.IsBattleing = false;
        BackMainCityMgr.instance.battleType = EBattleType.FriendPk;
        if (OtherSideGaveUp(friendPkVo.surrenderGroup)) UIDialog.Show(Language.text("battle_adversary_has_surrendered"));
        string text;
        if (friendPkVo.isDraw)
        {
            text = Language.text("ui_battle_friendPk_draw");
        }
        else
        {
            try
            {
                var map = Map ?? throw new InvalidOperationException("no battle");
                var winner = map.GetBattleGroupSVo(friendPkVo.winnerGroup) is { name: not null } w ? w.ShownName() : throw new InvalidOperationException("the winner's side has no name");
                var other = map.GetOrderBattleGroupSVo(friendPkVo.winnerGroup) is { name: not null } o ? o.ShownName() : throw new InvalidOperationException("the other side has no name");
                text = Language.textLiteral("ui_battle_friendPk_win", winner, other);
            }
            catch (Exception e)
            {
                OutLog.LogError(e.Message, e.StackTrace);
                text = Language.text("ui_battle_friendPk_win", 1, 2);
            }
        }
        UIDialog.ShowOneBtn(text, "ui_Confirm", BattleExitUtil.ExitBattle);
    }

    /// <summary>A guild boss's end: the damage dealt, and who dealt the last blow, in a one-button dialog that leaves the battle.</summary>
    public void PushBattleEndBoss(BossBattleEndReply battleEndBoss)
    {
        BackMainCityMgr.instance.battleType = battleEndBoss.battleType;
        UIDialog.ShowOneBtn(BossEndText(battleEndBoss), "ui_Confirm", BattleExitUtil.ExitBattle);
    }

    /// <summary>A boss fight's end: the damage line, and the final blow's line when someone dealt it (the name as sent).</summary>
    public static string BossEndText(BossBattleEndReply end)
    {
        ArgumentNullException.ThrowIfNull(end);
        var boss = BossName(end);
        var text = Language.textLiteral("battle_boss_damage", boss, end.myDamage);
        if (!string.IsNullOrEmpty(end.lastKillName)) text += "\n" + Language.textLiteral("battle_boss_final_impact", LabelTextUtil.ShortName(end.lastKillName), boss);
        return text;
    }

    /// <summary>A guild drill's end: the guild that dealt the last blow (as sent) and the player's guild's damage.</summary>
    public static string WarEndText(GuildWarBattleEndReply end) =>
        Language.textLiteral("battle_drill_damage", LabelTextUtil.ShortName(end.lastKillGuildName), end.currBattleGuildDamge);

    /// <summary>A guild drill's end: the damage of the player's guild in a one-button dialog that leaves the battle.</summary>
    public void PushBattleEndWar(GuildWarBattleEndReply battleEndDrill)
    {
        BackMainCityMgr.instance.battleType = battleEndDrill.battleType;
        UIDialog.ShowOneBtn(WarEndText(battleEndDrill), "ui_Confirm", BattleExitUtil.ExitBattle);
    }

    /// <summary>The boss's monster name; "BOSS" when its rows are missing.</summary>
    public static string BossName(BossBattleEndReply end)
    {
        var monsterId = end.battleType == EBattleType.WORLD_BOSS
            ? WorldBossCfgHelper.instance.GetCfg(end.bossId)?.monsterId ?? 0
            : GuildBossCfgHelper.instance.GetCfg(end.bossId)?.monsterId ?? 0;
        var monster = monsterId == 0 ? null : MonsterCfgHelper.instance.GetCfg(monsterId);
        return monster?.name ?? "BOSS";
    }

    /// <summary>
    /// One end per battle: an end pushed again for the battle already ending (a reconnection re-sends it) would
    /// open a second chain of result screens over the first.
    /// </summary>
    private bool FirstEnd(string kind)
    {
        var map = Map;
        if (map != null && ReferenceEquals(_endedBattle, map))
        {
            OutLog.BattleLog("a second " + kind + " end for the battle already ending; ignored");
            return false;
        }
        _endedBattle = map;
        return true;
    }

    private static bool Won(NormalBattleEndPush end, BattleMapInfo map) => !end.isDraw && end.winnerGroup == map.GetOurGroupId();

    private static bool OtherSideGaveUp(int surrenderGroup) =>
        surrenderGroup != -1 && Map is { } map && surrenderGroup != map.GetOurGroupId();

    /// <summary>The banner goes and the result of the end shows; the ranked arena shows its record instead.</summary>
    private void ShowResult()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.FinishFight);
        if (Map is not { } map || passVo is not { } end) return;
        var rankArena = UIPresetTeamMgr.instance.battleType == EBattleType.RANK_ARENA;
        if (Won(end, map))
        {
            UIGuideDataMgr.instance.CheckPassLevelBack(map.levelId, map.battleType);
            if (!rankArena) ShowWinPanel(end);
            UIGuideDataMgr.instance.BattlePassLevelGuide();
        }
        else if (!rankArena)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleFail);
        }
        if (rankArena) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRankRecode);
    }

    /// <summary>Whether a plot has just staged the wave, so the cards it shows are the ones that stay.</summary>
    private bool PlotStagedTheWave(BattleMapInfo map)
    {
        var plots = BattlePlotMgr.instance;
        if (IsUserStage(map.battleType) && plots.plotStr.Count > 0)
        {
            var wave = BattleDataMgr.currWave == 0 ? plots.plotStr.Count : BattleDataMgr.currWave;
            return wave - 1 < plots.plotStr.Count && plots.HasDiyPlot(wave - 1);
        }
        return IsStory(map.battleType) && !isHaveEverFought
            && plots.ContainsPlot(map.levelId, BattleDataMgr.currWave);
    }

    /// <summary>The enemies take a kept wave-check push; a failure there does not stop the show that has begun.</summary>
    private static void AlignWithWaveCheck()
    {
        try
        {
            BattleRoundMgr.instance.SetTwoBo(true);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>
    /// First-wave records of a side that no living record names, then the side's still hidden actors, whose list
    /// empties. A hidden first-wave card is both; it is reported once.
    /// </summary>
    private static void Left(List<BattleDeleteRecord> gone, List<BattleCardRecord> initList, List<BattleCardRecord> living, List<BattleActor> hidden)
    {
        void Report(int groupId, long cardId)
        {
            if (!gone.Exists(g => g.groupId == groupId && g.battleId == cardId)) gone.Add(new BattleDeleteRecord { groupId = groupId, battleId = cardId });
        }
        foreach (var card in initList)
        {
            if (!living.Exists(r => r.cardId == card.cardId)) Report(card.groupId, card.cardId);
        }
        foreach (var actor in hidden)
        {
            if (actor.actorInfo is { } info) Report(info.groupId, info.cardId);
        }
        hidden.Clear();
    }

    private void EnemiesShown() => BattleDelay.Real(EnemyShowEnd, () =>
    {
        BattleActorMgr.instance.enemyHideList.Clear();
        PlayShowOurAnimation();
    }, "our side's opening show");

    private void OursShown() => BattleDelay.Real(OurShowEnd, () =>
    {
        BattleActorMgr.instance.roleHideList.Clear();
        RequestStartBattle();
    }, "the start of the battle");
}
