using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle-start bar of every team and formation screen: the chosen cards in team order with their attack-order
/// place, their fighting power, a lock on every slot past the mode's team size, and the fight button, whose work
/// is the one switch on the mode that starts its battle (or only saves its team).
/// </summary>
public class UIBattleStartBarView : IReleasable
{
    public readonly GameObject go;
    public readonly CardItemOptions itemOptions;
    public UIGrid? cardGrid;
    public Transform? stateGrid;
    public UILabel? fightBtnLabel;
    public UILabel? fightNum;
    public readonly List<PartCardItem> itemList = new();
    public readonly List<UILabel> stateLabelList = new();
    public readonly List<UISprite> cardspritelist = new();
    public readonly List<GameObject> LockSetList = new();

    /// <summary>The speeds of the cards shown, highest first, used up as places are handed out.</summary>
    public List<int> cardvospeed = new();

    /// <summary>Localised names of scripted cards the team lacks at their seats.</summary>
    public readonly List<string> cardNameList = new();

    public UIBattleStartBarView(GameObject root, CardItemOptions options)
    {
        go = root ?? throw new ArgumentNullException(nameof(root));
        itemOptions = options;
        cardGrid = root.FindThenScript<UIGrid>("MyRanks/RanksPanel/CardGrid");
        stateGrid = root.FindCom("MyRanks/RanksPanel/StateGrid")?.transform;
        fightBtnLabel = root.FindThenScript<UILabel>("Guide_Fight_FightBtn/Label");
        fightNum = root.FindThenScript<UILabel>("Guide_Fight_FightBtn/Combat/Num");
        if (root.FindCom("Guide_Fight_FightBtn") is { } fight) MyEventListener.Get(fight).onClick = _ => OnBattleClick();
        SetFightBtnLabel(Language.text(UIPresetTeamMgr.instance.battleType == EBattleType.Training ? "ui_Confirm" : "battle_label"));
    }

    public virtual void SetFightBtnLabel(string text)
    {
        if (fightBtnLabel != null) fightBtnLabel.text = text;
    }

    /// <summary>A team in its slots, each card with its attack-order place; <paramref name="boo"/> says the screen keeps no locks of this bar.</summary>
    public virtual void UpdateList(List<PlayerCardRecord>? mCardList, bool boo)
    {
        var team = UIPresetTeamMgr.instance;
        var max = team.GetMaxNum();
        if (stateLabelList.Count == 0 && stateGrid != null) BindSlots(boo);
        for (var i = max; i < LockSetList.Count; i++) LockSetList[i].SetActive(true);
        if (mCardList == null) return;
        SetPower(TeamPower(mCardList, null)?.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        if (itemList.Count < mCardList.Count)
        {
            while (itemList.Count < Math.Max(max, mCardList.Count) && CardItemUtil.GetCardItem(cardGrid?.gameObject, itemOptions) is { } cell)
            {
                if (cell.gameObject != null) cell.gameObject.name = "PART_Card";
                itemList.Add(cell);
            }
        }
        cardvospeed = mCardList.ConvertAll(c => c.speed);
        if (team.FriendCard is { } friend) cardvospeed.Add(friend.speed);
        cardvospeed = cardvospeed.OrderByDescending(s => s).ToList();
        for (var i = 0; i < itemList.Count; i++)
        {
            var shown = i < mCardList.Count;
            itemList[i].gameObject?.SetActive(shown);
            if (shown)
            {
                itemList[i].UpdateItem(mCardList[i]);
                if (i < cardspritelist.Count) cardspritelist[i].spriteName = "卡牌等级底框";
            }
            if (i >= stateLabelList.Count) continue;
            stateLabelList[i].text = shown ? OrderCaption(mCardList[i].speed) : EmptyCaption;
        }
        if (cardGrid != null) cardGrid.repositionNow = true;
    }

    /// <summary>A team with the borrowed card (or none) in the slot after the own cards, within <paramref name="MaxCardNum"/> slots.</summary>
    public virtual void UpdateList(List<PlayerCardRecord> mCardList, PlayerCardRecord? card, int MaxCardNum)
    {
        ArgumentNullException.ThrowIfNull(mCardList);
        var team = UIPresetTeamMgr.instance;
        // the formation is rebuilt only when it no longer matches the team, so a dragged arrangement survives a refresh
        team.SyncFormation();
        var own = card != null && mCardList.Count > MaxCardNum - 1 ? mCardList.GetRange(0, Math.Max(0, MaxCardNum - 1)) : mCardList;
        UpdateList(own, false);
        if (itemList.Count < MaxCardNum || MaxCardNum <= 0) return;
        var slot = MaxCardNum - 1 != own.Count ? own.Count : MaxCardNum - 1;
        if (card != null && slot < itemList.Count)
        {
            itemList[slot].gameObject?.SetActive(true);
            itemList[slot].UpdateItem(card);
            if (slot < stateLabelList.Count) stateLabelList[slot].text = OrderCaption(card.speed);
        }
        else if (card == null && MaxCardNum - 1 >= own.Count)
        {
            itemList[^1].gameObject?.SetActive(false);
            if (stateLabelList.Count >= itemList.Count) stateLabelList[itemList.Count - 1].text = Language.text("battle_not_into_battle");
        }
        var power = own.Sum(c => (double)c.fighting) + (card?.fighting ?? 0);
        SetPower(power.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The 1-based place of the first equal speed, which is then used up; an unknown speed is first.</summary>
    public static int QuListIndex(List<int> speeds, int speed)
    {
        ArgumentNullException.ThrowIfNull(speeds);
        var at = speeds.IndexOf(speed);
        if (at < 0) return 1;
        speeds[at] = -1;
        return at + 1;
    }

    /// <summary>The arenas save their places and match (or go back); every other mode goes by its own rule.</summary>
    public virtual void OnBattleClick()
    {
        var type = UIPresetTeamMgr.instance.battleType;
        if (type is EBattleType.JJC or EBattleType.RANK_ARENA) ArenaFight(type);
        else ComeBattle();
    }

    /// <summary>The fight button's work for the current mode: its count check, then its battle request or its save.</summary>
    public void ComeBattle()
    {
        var team = UIPresetTeamMgr.instance;
        var max = team.GetMaxNum();
        switch (team.battleType)
        {
            case EBattleType.Main or EBattleType.Branch:
                if (!CountHeld(team.cardIdList.Count, max)) return;
                team.SaveBuZhen();
                if (!ScriptedSeatsHeld()) return;
                if (team.battleType == EBattleType.Main && StageMainCfgHelper.instance.GetCfg(team.levelId) is { } level)
                {
                    // a power past what its number holds is past any level's need
                    var power = TeamPower(team.cardList, team.FriendCard) ?? long.MaxValue;
                    if (power < level.NeedForce)
                    {
                        UIDialog.ShowTwoBtn(Language.text("UI_Copy_NeedForce_Tips", power, level.NeedForce), "ui_yes", "ui_no", CopyEnterFight, null, 0, false);
                        return;
                    }
                }
                CopyEnterFight();
                break;
            case EBattleType.MiningBoss:
                if (CountHeld(team.cardIdList.Count, max)) CopyEnterFight();
                break;
            case EBattleType.JJC or EBattleType.RANK_ARENA:
                ArenaFight(team.battleType);
                break;
            case EBattleType.Training:
                UITrainingCampRequest.SetBattleCards(UITrainingCampDataMgr.instance.tempcarIdList);
                break;
            case EBattleType.Miracle:
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PresetTeam);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MiracleBattle);
                break;
            case EBattleType.UnionBoss:
                if (CountHeld(team.cardIdList.Count, max)) UIGuildRequest.BattleBoss();
                break;
            case EBattleType.CopyActivity:
                if (!CountHeld(UIActivityStageDataMgr.instance.CardIdList.Count, max)) return;
                team.SaveBuZhen();
                if (team.stageCfg is { } stage) UIActivityStageRequest.EnterBattle(stage.id, stage.TypeCfg?.isGiant == 1);
                else OutLog.LogWarning("the activity copy's fight button without a stage; nothing is entered");
                break;
            case EBattleType.TeamCopy:
                if (UITeamStageDataMgr.instance.CardIdList.Count != max)
                {
                    UIDialog.JustShowText(Language.text("ui_teamCopy_enterTips", max));
                    return;
                }
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TCopyPreset);
                UITeamStageRequest.ChangeCard(UITeamStageDataMgr.instance.CardIdList);
                break;
            case EBattleType.DIYStage or EBattleType.DIYStage1 or EBattleType.MyDiyStage:
                team.SaveBuZhen();
                CopyEnterFight();
                break;
            case EBattleType.Drill_Challenge:
                UIManager.Instance?.BackNavigation();
                if (GuildWarDataMgr.instance is { playId: not 0, challengStronghold: { } hold } war) UIGuildRequest.GuildWar_ATTACKStronghold(hold.id, war.playId);
                break;
            case EBattleType.GiantMain:
                if (UIGiantDataMgr.instance.CurrentGiant is { } main)
                {
                    FitGiantSkills(main, copilots: false);
                    UIGiantRequest.MainBattle(main.id, UIGiantDataMgr.instance.maincardList);
                }
                else
                {
                    OutLog.LogWarning("the main pilots' fight button without a giant; nothing is sent");
                }
                break;
            case EBattleType.GiantCopilot:
                if (UIGiantDataMgr.instance.CurrentGiant is { } giant)
                {
                    FitGiantSkills(giant, copilots: true);
                    UIGiantRequest.CopilotBattle(giant.id, UIGiantDataMgr.instance.copilotcardList);
                }
                else
                {
                    OutLog.LogWarning("the copilots' fight button without a giant; nothing is sent");
                }
                break;
            case EBattleType.Drill_Battle:
                UIManager.Instance?.BackNavigation();
                UIGuildRequest.GuildWar_SetStrongholdTeam(GuildWarDataMgr.instance.CardIdList);
                break;
            case EBattleType.Escort:
                EscortFight(max);
                break;
            case EBattleType.Loot:
                if (!CountHeld(UIEscortDataMgr.instance.LootTempCardIdList.Count, max)) return;
                UIEscortDataMgr.instance.SaveLootCard();
                UIManager.Instance?.BackNavigation();
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PresetTeam);
                break;
        }
    }

    /// <summary>Every scripted card of the level stands at its seat; else the toast names the seats and nothing is entered.</summary>
    public bool ScriptedSeatsHeld()
    {
        var team = UIPresetTeamMgr.instance;
        cardNameList.Clear();
        var seats = team.levelCfg?.GetCardBaseIdList() ?? new List<string>();
        if (seats.Count == 0) return true;
        var own = PlayerData.playerVo?.cardVoList ?? new List<PlayerCardRecord>();
        for (var i = 0; i < seats.Count; i++)
        {
            if (i < own.Count && own[i].name == seats[i]) continue;
            if (CardCfgHelper.instance.GetCfgByName(seats[i]) != null) cardNameList.Add(Language.text(seats[i]));
        }
        if (cardNameList.Count == 0) return true;
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < seats.Count; i++)
        {
            var name = Language.text(seats[i]);
            if (cardNameList.Contains(name)) text.Append(Language.text("ui_whithSeat", i + 1)).Append(name).Append('、');
        }
        if (text.Length > 0) text.Length--;
        UIDialog.JustShowText(Language.text("ui_battle_tips", text.ToString()));
        return false;
    }

    /// <summary>The direct battle entry with the player's battle group; the borrowed card travels through the team builder.</summary>
    public static void CopyEnterFight()
    {
        var team = UIPresetTeamMgr.instance;
        AnalyticsUtil.OnRecordAnalytics((int)team.battleType);
        BattleRequest.EnterBattleScene((int)team.battleType, PlayerData.playerVo?.GetBattleGroup() ?? new List<long>());
    }

    /// <summary>A convoy with the chosen vehicle and the escort team.</summary>
    public static void StartEscort()
    {
        var escort = UIEscortDataMgr.instance;
        if (escort.CurrentChoose is not { } car)
        {
            OutLog.LogWarning("a convoy without a chosen vehicle; nothing is sent");
            return;
        }
        UIEscortRequest.Escort(car.id, escort.tempcarIdList);
    }

    public virtual void Dispose()
    {
        foreach (var cell in itemList) cell.Dispose();
    }

    /// <summary>
    /// The fighting power of the cards and the borrowed card; none when it overflows, as the fighting of a card is the
    /// server's number and may be any.
    /// </summary>
    public static long? TeamPower(IEnumerable<PlayerCardRecord> cards, PlayerCardRecord? friend)
    {
        ArgumentNullException.ThrowIfNull(cards);
        try
        {
            return checked(cards.Sum(c => c.fighting) + (friend?.fighting ?? 0));
        }
        catch (OverflowException)
        {
            OutLog.LogWarning("the team's fighting power overflows; it is not shown");
            return null;
        }
    }

    private static bool CountHeld(int count, int max)
    {
        if (count >= 1 && count <= max) return true;
        UIDialog.JustShowText(Language.text("battle_into_num", max));
        return false;
    }

    private static void ArenaFight(EBattleType type)
    {
        var need = WorldRule.jjc_into_battle_num;
        if ((UIArenaDataMgr.instance.ArenaInfoVo?.cardPoslist.Count ?? 0) < need)
        {
            UIDialog.JustShowText(Language.text("battle_jjc_into_num", need));
            return;
        }
        UIArenaRequest.SetArenaCardPos();
        if (type == EBattleType.JJC) UIArenaRequest.StartMatching();
        else UIManager.Instance?.BackNavigation();
    }

    /// <summary>
    /// Before a side's new pilots go, the giant's skills of that side move to the choices of the first pilot's
    /// career when a chosen one fits none of them; the other side keeps its skills. An empty side changes nothing.
    /// </summary>
    private static void FitGiantSkills(GiantRecord giant, bool copilots)
    {
        var giants = UIGiantDataMgr.instance;
        var pilots = copilots ? giants.CopilotCardList : giants.MainCardList;
        if (pilots.Count == 0 || !(copilots ? giants.isCopilot : giants.isMain)) return;
        var choices = giants.GetGiantSkillList((int)pilots[0].career);
        if (choices.Count < GiantCfg.SlotCount)
        {
            OutLog.LogWarning($"giant {giant.id}: its row has no skill of career {pilots[0].career} in every slot; the skills stay as they are");
            return;
        }
        // the side's three slots take the pilot's choices, the other side's keep the giant's skills
        var side = copilots ? 3 : 0;
        var skills = Enumerable.Range(0, GiantCfg.SlotCount).Select(slot => slot >= side && slot < side + 3 ? choices[slot] : giant.GetGiantSkill(slot)?.id ?? 0).ToArray();
        UIGiantRequest.GiantSkill(giant.id, skills[0], skills[1], skills[2], skills[3], skills[4], skills[5]);
    }

    private static void EscortFight(int max)
    {
        var escort = UIEscortDataMgr.instance;
        var count = escort.tempcarIdList.Count;
        if (count < 1 || count > max)
        {
            OutLog.Log(Language.text("battle_into_num", max));
            UIDialog.JustShowText(Language.text("error_2108"));
            return;
        }
        if (escort.CurrentChoose is { needDiamond: not 0 } car)
            UIDialog.ShowTwoBtn(Language.text("ui_escort_startTips", car.needDiamond, car.CarName), StartEscort, null);
        else
            StartEscort();
    }

    private void BindSlots(bool boo)
    {
        for (var i = 0; i < stateGrid!.childCount; i++)
        {
            var slot = "MyRanks/RanksPanel/StateGrid/StateSp_" + i.ToString(CultureInfo.InvariantCulture);
            if (go.FindThenScript<UILabel>(slot + "/Label") is { } label)
            {
                // a slot no card fills reads as empty until a card takes it
                label.text = EmptyCaption;
                stateLabelList.Add(label);
            }
            if (go.FindThenScript<UISprite>(slot) is { } frame) cardspritelist.Add(frame);
            if (!boo && go.FindCom("MyRanks/RanksPanel/LockParent/Lock" + i.ToString(CultureInfo.InvariantCulture)) is { } lockGo) LockSetList.Add(lockGo);
        }
    }

    private static string EmptyCaption => "[ffee00]" + Language.text("battle_not_into_battle") + "[-]";

    private string OrderCaption(int speed) => "[ffee00]" + Language.text("UiJJCEBAttle", QuListIndex(cardvospeed, speed)) + "[-]";

    private void SetPower(string text)
    {
        if (fightNum != null) fightNum.text = text;
    }
}
