using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>
/// The flip-card reward after a ranked fight or sweep: three cards face down and a countdown; one card turned, by the
/// player or by the countdown, asks the server for the reward once; it shows on that card and the other two show
/// items of the pool. The background then closes the panel and leaves the battle.
/// </summary>
public sealed class UIRankArenaFlipRewardPanel : UIBasePanel
{
    public const int TickMs = 1000;

    /// <summary>The draw of the countdown's pick and of the show items; tests seed it.</summary>
    public static Random Random { get; set; } = Random.Shared;

    public UILabel? num;
    public readonly List<UIRankArenaFlipRewardItem> reward = new();
    public int times;
    public BattleRewardCfg? cfg;
    public bool isGet;

    /// <summary>The reward was asked for this showing: nothing asks again until the next showing or a refusal.</summary>
    public bool isAsked;

    private readonly Handler _tick;

    public UIRankArenaFlipRewardPanel() => _tick = TimeChange;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        num = gameObject.FindThenScript<UILabel>("num");
        for (var i = 1; i <= 3; i++)
        {
            if (gameObject.FindCom("Paizi/Paizi" + i.ToString(CultureInfo.InvariantCulture)) is not { } card) continue;
            var item = new UIRankArenaFlipRewardItem(card);
            item.onChosen = () => Ask(true);
            reward.Add(item);
        }
        if (gameObject.FindCom("DI") is { } di) MyEventListener.Get(di).onClick = _ => Close();
    }

    public override void OnShowPanel()
    {
        foreach (var card in reward) card.UpdaeItem();
        isGet = false;
        isAsked = false;
        times = WorldRule.ui_jjc_rank_reward_time;
        TimerManager.instance.RemoveHandler(_tick);
        TimeChange();
        if (!isAsked) TimerManager.instance.DoLoop(TickMs, _tick);
        cfg = BattleRewardCfgHelper.instance.GetCfg(1);
    }

    /// <summary>One second of the countdown; at its end a card is picked at random and the reward asked for.</summary>
    public void TimeChange()
    {
        if (times < 1 || isGet)
        {
            TimerManager.instance.RemoveHandler(_tick);
            if (isAsked || reward.Count == 0) return;
            reward[Random.Next(reward.Count)].isSelected = true;
            Ask(false);
            return;
        }
        LabelText.SetText(num, times.ToString(CultureInfo.InvariantCulture));
        times--;
    }

    public void RemoveTimeChange()
    {
        TimerManager.instance.RemoveHandler(_tick);
        foreach (var card in reward) card.isOnClick = false;
    }

    /// <summary>The reward arrived: it shows on the chosen card, the others show items of the pool.</summary>
    public void RefreshPaiZi()
    {
        if (UIRankArenaDataMgr.instance.RewardInfo is not { } info) return;
        isGet = true;
        var chosen = reward.Find(c => c.isSelected);
        if (chosen != null) chosen.UpdateItem(new ItemData(info.itemId, info.itemNum));
        foreach (var card in reward)
        {
            if (card != chosen) card.UpdateItem(cfg, Random);
        }
    }

    /// <summary>
    /// The reward was refused: the cards take a click again, and the background may close the panel, so the player
    /// is never held here.
    /// </summary>
    public void RewardRefused()
    {
        if (!isAsked || isGet) return;
        isAsked = false;
        foreach (var card in reward)
        {
            card.isSelected = false;
            card.isOnClick = true;
        }
        mayLeave = true;
    }

    /// <summary>A refused reward lets the background close the panel without it.</summary>
    public bool mayLeave;

    /// <summary>The background: once the reward is in (or was refused), the panel closes and the battle is left.</summary>
    public void Close()
    {
        if (!isGet && !mayLeave) return;
        isGet = false;
        mayLeave = false;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.JJCRankRecode);
        BattleExitUtil.ExitBattle();
    }

    private void Ask(bool clicked)
    {
        if (isAsked) return;
        isAsked = true;
        UIRankArenaRequest.GetReward();
        if (clicked) MessageCenter.PostMessage(EMessage.JJC_Recode_Time_Remove);
        else foreach (var card in reward) card.isOnClick = false;
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_tick);
        foreach (var card in reward) card.reward?.Dispose();
        base.OnHidePanel();
    }
}
