using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle-start bar of a team screen: the chosen cards in team order with their attack-order place, their
/// fighting power, a lock on every slot past the mode's team size, and the fight button, whose work depends on the
/// mode. Built so far for the story and branch copies.
/// </summary>
public class UIJJCEmbattleButtomView : IDispose
{
    public readonly GameObject go;
    public readonly CardItemNture itemNture;
    public UIGrid? cardGrid;
    public Transform? stateGrid;
    public UILabel? fightBtnLabel;
    public UILabel? fightNum;
    public readonly List<PartCardItem> cardItems = new();
    public readonly List<UILabel> stateLabelList = new();
    public readonly List<GameObject> LockSetList = new();

    /// <summary>Localised names of scripted cards the team lacks at their seats.</summary>
    public readonly List<string> cardNameList = new();

    public UIJJCEmbattleButtomView(GameObject root, CardItemNture options)
    {
        go = root;
        itemNture = options;
        cardGrid = root.FindThenScript<UIGrid>("MyRanks/RanksPanel/CardGrid");
        stateGrid = root.FindCom("MyRanks/RanksPanel/StateGrid")?.transform;
        fightBtnLabel = root.FindThenScript<UILabel>("Guide_Fight_FightBtn/Label");
        fightNum = root.FindThenScript<UILabel>("Guide_Fight_FightBtn/Combat/Num");
        if (root.FindCom("Guide_Fight_FightBtn") is { } fight) MyEventListener.Get(fight).onClick = _ => OnBattleClick();
        if (fightBtnLabel != null)
            fightBtnLabel.text = Language.text(UIPresetTeamMgr.instance.battleType == EBattleType.Training ? "ui_Confirm" : "battle_label");
    }

    /// <summary>The team's cards in their slots, each with its attack-order place; slots past the team size locked.</summary>
    public void UpdateList(List<CardVo> cards, int max)
    {
        if (stateLabelList.Count == 0 && stateGrid != null)
        {
            for (var i = 0; i < stateGrid.childCount; i++)
            {
                var slot = "MyRanks/RanksPanel/StateGrid/StateSp_" + i.ToString(CultureInfo.InvariantCulture);
                if (go.FindThenScript<UILabel>(slot + "/Label") is { } label) stateLabelList.Add(label);
                if (go.FindCom("MyRanks/RanksPanel/LockParent/Lock" + i.ToString(CultureInfo.InvariantCulture)) is { } lockGo) LockSetList.Add(lockGo);
            }
        }
        for (var i = 0; i < LockSetList.Count; i++) LockSetList[i].SetActive(i >= max);
        if (fightNum != null) fightNum.text = cards.Sum(c => c.fighting).ToString(CultureInfo.InvariantCulture);
        while (cardItems.Count < Math.Max(max, cards.Count) && CardItemUtil.GetCardItem(cardGrid?.gameObject, itemNture) is { } cell) cardItems.Add(cell);
        var speeds = cards.Select(c => c.speed).OrderByDescending(s => s).ToList();
        for (var i = 0; i < cardItems.Count; i++)
        {
            var shown = i < cards.Count;
            cardItems[i].gameObject?.SetActive(shown);
            if (shown) cardItems[i].UpdateItem(cards[i]);
            if (i >= stateLabelList.Count) continue;
            stateLabelList[i].text = shown
                ? "[ffee00]" + Language.text("UiJJCEBAttle", QuListIndex(speeds, cards[i].speed)) + "[-]"
                : "[ffee00]" + Language.text("battle_not_into_battle") + "[-]";
        }
        if (cardGrid != null) cardGrid.repositionNow = true;
    }

    /// <summary>The 1-based place of the first equal speed, which is then used up; an unknown speed is first.</summary>
    public static int QuListIndex(List<int> speeds, int speed)
    {
        var at = speeds.IndexOf(speed);
        if (at < 0) return 1;
        speeds[at] = -1;
        return at + 1;
    }

    public virtual void OnBattleClick() => ComeBattle();

    /// <summary>
    /// The fight button of the story and branch copies: the team holds 1 up to the team size, the formation is sent,
    /// the level's scripted seats are checked, a story level below its force asks first, then the battle is entered.
    /// </summary>
    public void ComeBattle()
    {
        var team = UIPresetTeamMgr.instance;
        var max = team.GetMaxNum();
        var count = team.cardIdList.Count;
        if (count < 1 || count > max)
        {
            UIDialog.JustShowText(Language.text("battle_into_num", max));
            return;
        }
        if (team.battleType is not (EBattleType.Main or EBattleType.Branch))
        {
            OutLog.LogWarning("the fight button of battle type " + team.battleType + " is not built yet");
            UIDialog.JustShowText(UILogicManager.NotOpenYetKey);
            return;
        }
        team.SaveBuZhen();
        if (!ScriptedSeatsHeld()) return;
        if (team.battleType == EBattleType.Main && CopyMainCfgHelper.instance.GetCfg(team.levelId) is { } level)
        {
            var power = team.cardList.Sum(c => c.fighting) + (team.FriendCard?.fighting ?? 0);
            if (power < level.NeedForce)
            {
                UIDialog.ShowTwoBtn(Language.text("UI_Copy_NeedForce_Tips", power, level.NeedForce), "ui_yes", "ui_no", CopyEnterFight, null, 0, false);
                return;
            }
        }
        CopyEnterFight();
    }

    /// <summary>Every scripted card of the level stands at its seat; else the toast names the seats and nothing is entered.</summary>
    public bool ScriptedSeatsHeld()
    {
        var team = UIPresetTeamMgr.instance;
        cardNameList.Clear();
        var seats = team.levelCfg?.GetCardBaseIdList() ?? new List<string>();
        if (seats.Count == 0) return true;
        var own = team.cardList;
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

    public static void CopyEnterFight()
    {
        var team = UIPresetTeamMgr.instance;
        AnalyticsUtil.OnRecordAnalytics((int)team.battleType);
        HBattleRequest.EnterBattleScene((int)team.battleType, PlayerData.playerVo?.GetBattleGroup() ?? new List<long>());
    }

    public void Dispose()
    {
        foreach (var cell in cardItems) cell.Dispose();
    }
}
