namespace Zomu.Client.UI;

/// <summary>
/// Hands reward replies to the reward panel, and multi-sweep results to the sweep panel. One reward is shown at a
/// time: a reward that arrives while another is waiting or showing waits its turn and shows when that one closes,
/// so none is replaced unseen.
/// </summary>
public sealed class UIGetRewardMgr : PureSingletonForcible<UIGetRewardMgr>
{
    private readonly Queue<RewardResultRecord> _queued = new();
    private readonly Handler _openNext;
    private bool _inTurn;

    public UIGetRewardMgr() => _openNext = OpenNext;

    /// <summary>The reward the panel shows next; the panel empties it once shown.</summary>
    public RewardResultRecord? WaitShowData;

    /// <summary>The results of the last sweep of several runs.</summary>
    public List<RewardResultRecord>? StageSweepData;

    /// <summary>Rewards waiting behind the one in turn.</summary>
    public int Queued => _queued.Count;

    /// <summary>A reward reply to show; none leaves an empty waiting record and opens nothing.</summary>
    public void ShowReward(RewardResultRecord? data)
    {
        if (data == null)
        {
            if (!_inTurn) WaitShowData = new RewardResultRecord();
            return;
        }
        // the lists are the reply's own: the panel only reads them
        var record = new RewardResultRecord { items = data.items, cards = data.cards, rewardId = data.rewardId };
        if (_inTurn)
        {
            _queued.Enqueue(record);
            return;
        }
        Open(record);
    }

    /// <summary>A sweep of several runs: the sweep panel lists them; a single result goes to <see cref="ShowReward"/> instead.</summary>
    public void StageSweepReward(List<RewardResultRecord>? list)
    {
        if (list == null) return;
        StageSweepData = list;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SaoDang, new PanelData(list));
        MessageCenter.PostMessage(EMessage.convenience_SaoDang);
    }

    /// <summary>
    /// The reward panel closed: the next waiting reward takes its turn at the next frame, once the panel manager has
    /// finished closing the panel it opens again.
    /// </summary>
    public void OnRewardClosed()
    {
        _inTurn = false;
        WaitShowData = null;
        if (_queued.Count == 0) return;
        _inTurn = true;
        TimerManager.instance.DoFrameOnce(1, _openNext, true);
    }

    public override void Dispose()
    {
        _queued.Clear();
        TimerManager.instance.RemoveHandler(_openNext);
        base.Dispose();
    }

    private void OpenNext()
    {
        if (_queued.Count == 0)
        {
            _inTurn = false;
            return;
        }
        Open(_queued.Dequeue());
    }

    private void Open(RewardResultRecord record)
    {
        WaitShowData = record;
        _inTurn = true;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GetReward);
        MessageCenter.PostMessage(EMessage.convenience_SaoDang);
        // shown (the panel took the record) or closed at once (nothing to show): the panel has dealt with it
        if (!_inTurn || WaitShowData != record || (UIManager.Instance != null && UIManager.Instance.IsOnShowing(EPanelID.GetReward))) return;
        // the panel cannot show (no panel manager, its view is missing): nothing may wait behind it for ever
        EngineLog.Error("reward panel did not show; the reward of row " + record.rewardId + " with " + record.items.Count + " goods and " + record.cards.Count + " cards is dropped");
        OnRewardClosed();
    }
}
