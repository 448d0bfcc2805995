/*
 * Replays recorded loot fights as a chain of timers. OnShowPanel takes the loot and the enemy from
 * UIEscortDataMgr, resets the view, fills both card grids and arms the first StartAnimation. Each
 * StartAnimation shows the pair at CurrentIndex, raises the index and arms SetFightLight,
 * SetWinNum and itself; once the index reaches the number of fights it calls OnFinished instead.
 * SetWinNum thus runs after the index has moved on and looks one back. StopTimers removes all
 * three handlers on show, hide and destroy, so a closed view gets no further step.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The loot's fight replay: the server's card-against-card fights played one pair at a time on real-time
/// one-shots (pair k at 1000 + 3800 k ms, its hit 2300 ms and its score 2800 ms after it starts), then victory
/// with three or more won fights, else fail. The powers raised under restraint are for show; the server decided.
/// </summary>
public sealed class UIEscortFightPanel : UIBasePanel
{
    public const int FirstPairDelay = 1000;
    public const int LightDelay = 2300;
    /// <summary>
    /// Must stay below PairLength: SetWinNum scores up to CurrentIndex, which the next
    /// StartAnimation raises. All three delays count from the pair's start, so pair 1 starts at
    /// 4800 ms, hits at 7100, scores at 7600 and gives way at 8600.
    /// </summary>
    public const int ScoreDelay = 2800;
    public const int PairLength = 3800;

    public UIEventListener.VoidDelegate? OnSkip;
    public UIEventListener.VoidDelegate? OnQuit;
    public UIEscortRecords.LootReply? data;
    public UIEscortRecords.EscortDetailRecord? enemyData;
    public UITexture? EnemyIcon;
    public UILabel? EnemyName;
    public readonly List<PartCardItem> EnemyCardList = new();
    public readonly List<PartCardItem> MyCardList = new();
    public UILabel? WinNum;
    public UILabel? FailNum;
    public UITweener[] FightAnimation = [];
    public GameObject? FightEff;
    public GameObject? Our;
    public GameObject? Enemy;
    public UISprite? MyAttribute;
    public UITexture? MyBigIcon;
    public UIEffectLabel? MyFightForce;
    public GameObject? MyKezhi;
    public UISprite? EnemyAttribute;
    public UITexture? EnemyBigIcon;
    public UIEffectLabel? EnemyFightForce;
    public GameObject? EnemyKezhi;
    public GameObject? WinOrLost;
    public GameObject? ContainerVictory;
    public GameObject? ContainerFail;
    public UITweener[] WinAnimation = [];
    public UITweener[] FailAnimation = [];
    public UISprite? MoneyIcon;
    public UILabel? MoneyNum;
    /// <summary>
    /// Index of the next pair to start, which is also the number of pairs started so far; it runs
    /// from 0 to the number of fights.
    /// </summary>
    public int CurrentIndex;

    private readonly CardItemOptions _cells = new(null, true, true, true, false, false, false, 1f, false, false, false, false);
    /// <summary>
    /// Each step has one delegate, made once and used both to arm and to remove, so StopTimers
    /// names the same handler that DoOnce was given.
    /// </summary>
    private readonly Handler _startAnimation;
    private readonly Handler _fightLight;
    private readonly Handler _winNum;

    public UIEscortFightPanel()
    {
        _startAnimation = StartAnimation;
        _fightLight = SetFightLight;
        _winNum = SetWinNum;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        EnemyIcon = gameObject.FindThenScript<UITexture>("EnemyInfo/EnemyIcon");
        EnemyName = gameObject.FindThenScript<UILabel>("EnemyInfo/EnemyName");
        Slots("EnemyGrid", EnemyCardList);
        Slots("MyGrid", MyCardList);
        WinNum = gameObject.FindThenScript<UILabel>("Score/WinNum");
        FailNum = gameObject.FindThenScript<UILabel>("Score/FailNum");
        if (gameObject.FindCom("Duel") is { } duel) FightAnimation = duel.GetComponents<UITweener>();
        FightEff = gameObject.FindCom("Duel/FightEff");
        Our = gameObject.FindCom("Duel/Our");
        Enemy = gameObject.FindCom("Duel/Enemy");
        (MyAttribute, MyBigIcon, MyFightForce, MyKezhi) = Half("Duel/Our/");
        (EnemyAttribute, EnemyBigIcon, EnemyFightForce, EnemyKezhi) = Half("Duel/Enemy/");
        WinOrLost = gameObject.FindCom("WinOrLost");
        ContainerVictory = gameObject.FindCom("WinOrLost/ContainerVictory");
        ContainerFail = gameObject.FindCom("WinOrLost/ContainerFail");
        // A missing container gives an empty array, so the loops over the tweens need no null
        // check.
        WinAnimation = ContainerVictory?.GetComponents<UITweener>() ?? [];
        FailAnimation = ContainerFail?.GetComponents<UITweener>() ?? [];
        MoneyIcon = gameObject.FindThenScript<UISprite>("WinOrLost/ContainerVictory/MoneyIcon");
        MoneyNum = gameObject.FindThenScript<UILabel>("WinOrLost/ContainerVictory/MoneyNum");
        if (gameObject.FindCom("SkipBtn") is { } skip) MyEventListener.Get(skip).onClick = g => OnSkip?.Invoke(g);
        if (gameObject.FindCom("WinOrLost/QuitBtn") is { } quit) MyEventListener.Get(quit).onClick = g => OnQuit?.Invoke(g);
    }

    /// <summary>
    /// Collects one side's cells by probing PART_Card0, PART_Card1 and so on; a missing grid leaves
    /// the list empty. A slot that yields no card item is passed over without a gap, so if slot 1
    /// fails, PART_Card2 becomes cells[1].
    /// </summary>
    private void Slots(string grid, List<PartCardItem> cells)
    {
        if (gameObject.FindCom(grid) is not { } g) return;
        // the layout decides how many slots a side has; the first missing index ends them
        for (var i = 0; ; i++)
        {
            Transform? slot;
            // The search ends on a miss, so finding nothing is normal here and the lookup runs
            // under Quiet.
            using (ViewLookup.Quiet()) slot = g.transform.Find("PART_Card" + i.ToString(CultureInfo.InvariantCulture));
            if (slot == null) break;
            if (CardItemUtil.GetCardItem(slot.gameObject, _cells) is not { } cell) continue;
            // a slot shows nothing until a card is put in it
            cell.gameObject?.SetActive(false);
            cells.Add(cell);
        }
    }

    /// <summary>
    /// Finds one duel side's widgets under a path prefix, which lets both sides share one layout.
    /// The power label component is added where the FightForce object lacks it; without that object
    /// the power is null and ShowHalf skips it.
    /// </summary>
    private (UISprite?, UITexture?, UIEffectLabel?, GameObject?) Half(string path)
    {
        var power = gameObject.FindCom(path + "FightForce");
        return (gameObject.FindThenScript<UISprite>(path + "Attribute"), gameObject.FindThenScript<UITexture>(path + "BigIcon"),
            power == null ? null : power.GetComponent<UIEffectLabel>() ?? power.AddComponent<UIEffectLabel>(), gameObject.FindCom(path + "Kezhi"));
    }

    public override void OnShowPanel()
    {
        // Timers left from an earlier replay go first, or they would step through the new data.
        StopTimers();
        var escort = UIEscortDataMgr.instance;
        data = escort.loot;
        enemyData = escort.CurrentEnemy;
        // Comes after data and enemyData are set, because it draws the first pair from them, and
        // before OnFinished, because it hides the result that OnFinished shows.
        InitPanel();
        var owner = enemyData?.playerInfo;
        if (EnemyIcon != null) EnemyIcon.mainTexture = UIEscortUtil.HeadIcon(owner?.icon);
        if (EnemyName != null) EnemyName.text = LabelTextUtil.Name(owner?.name);
        Fill(EnemyCardList, enemyData?.cardList ?? []);
        Fill(MyCardList, escort.LootCardList);
        FightEff?.SetActive(false);
        if (data == null || data.detailVos.Count == 0)
        {
            // nothing to play: the outcome stands at once
            OnFinished();
            return;
        }
        TimerManager.instance.DoOnce(FirstPairDelay, _startAnimation);
    }

    public override void OnHidePanel()
    {
        StopTimers();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy() => StopTimers();

    private void StopTimers()
    {
        TimerManager.instance.RemoveHandler(_startAnimation);
        TimerManager.instance.RemoveHandler(_fightLight);
        TimerManager.instance.RemoveHandler(_winNum);
    }

    /// <summary>
    /// Card i goes into cell i. Cards beyond the slots are left out with a warning: six cards on
    /// five slots show the first five.
    /// </summary>
    private static void Fill(List<PartCardItem> cells, List<PlayerCardRecord> cards)
    {
        if (cards.Count > cells.Count) OutLog.LogWarning("the fight replay shows " + cells.Count + " of " + cards.Count + " cards of a side");
        for (var i = 0; i < cards.Count && i < cells.Count; i++)
        {
            cells[i].gameObject?.SetActive(true);
            cells[i].UpdateItem(cards[i]);
        }
    }

    /// <summary>The replay's start: no score, every tween at its start, every cell in colour, no result, the first pair still.</summary>
    public void InitPanel()
    {
        if (WinNum != null) WinNum.text = "0";
        if (FailNum != null) FailNum.text = "0";
        CurrentIndex = 0;
        foreach (var tween in FightAnimation.Concat(WinAnimation).Concat(FailAnimation))
        {
            tween.ResetToBeginning();
            // The reset puts the tween at its start and disabling holds it there until SetPKCard
            // or OnFinished plays it.
            tween.enabled = false;
        }
        // SetWinNum greys the losers' cells, and the same cells serve the next replay.
        foreach (var cell in EnemyCardList.Concat(MyCardList)) ColorUtil.Colour(cell.gameObject);
        WinOrLost?.SetActive(false);
        // Fills the duel area with pair 0 during the wait before the first timer; without loot
        // data it does nothing.
        SetPKCard(false);
    }

    /// <summary>Shows the pair at <see cref="CurrentIndex"/> in the duel area, its powers raised where an element restrains the other's.</summary>
    public void SetPKCard(bool isStartPK)
    {
        if (data == null || CurrentIndex >= data.detailVos.Count) return;
        var detail = data.detailVos[CurrentIndex];
        // The defending card is looked up in the enemy's recorded list, the own one in the
        // player's card manager.
        var enemy = enemyData?.cardList.Find(c => c.cardId == detail.defenseCardId);
        var own = UICardDataMgr.instance.GetCard(detail.myCardId);
        // The score of the previous pair hid the loser's half, so both halves have to come back.
        Our?.SetActive(true);
        Enemy?.SetActive(true);
        // The halves then keep their former contents and the tweens stay still, but StartAnimation
        // still counts the pair, so the replay goes on.
        if (enemy == null || own == null)
        {
            OutLog.LogError("loot fight " + CurrentIndex + " names a card that is not there (own " + detail.myCardId + ", defending " + detail.defenseCardId + ")", Environment.StackTrace);
            return;
        }
        ShowHalf(own, enemy, MyAttribute, MyBigIcon, MyFightForce, MyKezhi);
        ShowHalf(enemy, own, EnemyAttribute, EnemyBigIcon, EnemyFightForce, EnemyKezhi);
        if (!isStartPK) return;
        foreach (var tween in FightAnimation)
        {
            tween.enabled = true;
            // Without the reset, a later pair would begin from where the previous run ended.
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>
    /// Draws one side of the duel. SetPKCard calls it twice with the cards swapped, so the
    /// restraint mark and the shown power are worked out separately from each card's own view.
    /// </summary>
    private static void ShowHalf(PlayerCardRecord card, PlayerCardRecord other, UISprite? attribute, UITexture? bigIcon, UIEffectLabel? power, GameObject? kezhi)
    {
        var restrained = ActorElementUtil.GetRestrainType(card.element, other.element) != EElementRestrainType.None;
        if (attribute != null) attribute.spriteName = CardUtil.GetElementIcon(card.element, card.cfg?.element2 ?? 0);
        // Null clears the picture, so a card without a config row or halfBody does not keep the
        // previous pair's image.
        if (bigIcon != null) bigIcon.mainTexture = card.cfg is { halfBody.Length: > 0 } row ? AssetMgr.LoadIcon(row.halfBody) : null;
        if (power != null) power.value = UIEscortUtil.ShownPower(card.fighting, restrained);
        kezhi?.SetActive(restrained);
    }

    /// <summary>
    /// Plays one pair and arms the next call. With two fights it runs three times, at 1000, 4800
    /// and 8600 ms; the third finds CurrentIndex at 2 and shows the result.
    /// </summary>
    public void StartAnimation()
    {
        if (data == null || CurrentIndex >= data.detailVos.Count)
        {
            OnFinished();
            return;
        }
        SetPKCard(true);
        CurrentIndex++;
        TimerManager.instance.DoOnce(LightDelay, _fightLight);
        TimerManager.instance.DoOnce(ScoreDelay, _winNum);
        TimerManager.instance.DoOnce(PairLength, _startAnimation);
    }

    /// <summary>The hit effect starts over.</summary>
    public void SetFightLight()
    {
        if (FightEff == null) return;
        // Switching on an object that is already active changes nothing, so it has to go off
        // first.
        FightEff.SetActive(false);
        FightEff.SetActive(true);
    }

    /// <summary>The score after the pair just played; the loser's half leaves the duel and its cell greys.</summary>
    public void SetWinNum()
    {
        if (data == null || CurrentIndex < 1) return;
        var played = Math.Min(CurrentIndex, data.detailVos.Count);
        // Counted anew from the records, not added up: win, loss, win with CurrentIndex at 3 gives
        // 2 to 1, and the pair just played is index 2.
        var wins = data.detailVos.Take(played).Count(d => d.isWin);
        if (WinNum != null) WinNum.text = wins.ToString(CultureInfo.InvariantCulture);
        if (FailNum != null) FailNum.text = (played - wins).ToString(CultureInfo.InvariantCulture);
        var index = played - 1;
        if (data.detailVos[index].isWin)
        {
            Enemy?.SetActive(false);
            // The cell is picked by the fight's number, so the greying follows the order of the
            // cards in the grid; a fight beyond the last cell greys nothing.
            if (index < EnemyCardList.Count) ColorUtil.Gray(EnemyCardList[index].gameObject, true);
        }
        else
        {
            Our?.SetActive(false);
            if (index < MyCardList.Count) ColorUtil.Gray(MyCardList[index].gameObject, true);
        }
    }

    /// <summary>The result, after the last pair or at once by the skip button; a pair under way still gets its hit and score.</summary>
    public void OnFinished()
    {
        // After a skip the next StartAnimation is still armed; left in place, it would start
        // another pair behind the result.
        TimerManager.instance.RemoveHandler(_startAnimation);
        WinOrLost?.SetActive(true);
        // Missing loot data counts as a defeat.
        var won = data?.IsVictory ?? false;
        ContainerVictory?.SetActive(won);
        ContainerFail?.SetActive(!won);
        if (won)
        {
            var row = enemyData?.Cfg;
            if (MoneyIcon != null) MoneyIcon.spriteName = row == null ? string.Empty : UIShopUtil.GetIconName((MoneyType)row.itemId);
            // The gain is worked out here from the rule value and the car's itemNum, not read from
            // the reply; with no config row the amount passed in is 0.
            if (MoneyNum != null) MoneyNum.text = "+" + UIEscortUtil.LootGain(WorldRule.convoy_gadget_get, row?.itemNum ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        foreach (var tween in won ? WinAnimation : FailAnimation)
        {
            tween.enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
