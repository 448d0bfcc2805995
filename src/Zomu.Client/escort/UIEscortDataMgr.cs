namespace Zomu.Client.Arena;

/// <summary>
/// The player's escort state between replies and screens: counts, own convoys and the road, the teams being built,
/// the car picked for looting and the last loot and log. Dropped at a forced logout, which also cancels the claim
/// timers.
/// </summary>
public sealed class UIEscortDataMgr : PureSingletonForcible<UIEscortDataMgr>
{
    /// <summary>Won fights a loot needs to take the car.</summary>
    public const int LootWinsNeeded = 3;

    /// <summary>
    /// The longest a claim timer waits at once; a convoy due later is checked again then, so a far finish time
    /// never overflows the timer's delay.
    /// </summary>
    public const long LongestClaimWaitMs = 24L * 60 * 60 * 1000;

    /// <summary>The last escort state; none before the first reply.</summary>
    public UIEscortRecords.EscortInfoReply? escortInfo;

    /// <summary>The last loot reply, which the fight replay plays.</summary>
    public UIEscortRecords.LootReply? loot;

    /// <summary>The car picked for looting.</summary>
    public UIEscortRecords.EscortDetailRecord? CurrentEnemy;

    /// <summary>The last event log reply.</summary>
    public UIEscortRecords.EscortRecordReply? escortRecord;

    /// <summary>The car type picked for the next convoy, or none.</summary>
    public EscortCfg? CurrentChoose;

    private readonly CardIdTeam _escort = new();
    private readonly CardIdTeam _loot = new();
    private readonly CardIdTeam _lootConfirmed = new();

    /// <summary>One pending claim per own convoy, each with a callback of its own, since equal callbacks are one timer.</summary>
    private readonly Dictionary<string, Handler> _claims = new();

    /// <summary>The convoy team being edited.</summary>
    public List<long> tempcarIdList => _escort.ids;

    public List<PlayerCardRecord> TempCardList => _escort.Cards;

    /// <summary>The loot team being edited.</summary>
    public List<long> LootTempCardIdList => _loot.ids;

    public List<PlayerCardRecord> LootTempCardList => _loot.Cards;

    /// <summary>The loot team as last confirmed; the one a loot sends.</summary>
    public List<long> LootCardIdList => _lootConfirmed.ids;

    public List<PlayerCardRecord> LootCardList => _lootConfirmed.Cards;

    /// <summary>Escort ids with a claim timer pending.</summary>
    public IReadOnlyCollection<string> PendingClaims => _claims.Keys;

    public bool ContainsBattleList(long cardId) => _escort.Contains(cardId);

    public void AddBattleCard(long cardId) => _escort.Add(cardId);

    public void RemoveBattleCard(long cardId) => _escort.Remove(cardId);

    public bool ContainsLootList(long cardId) => _loot.Contains(cardId);

    public void AddLootCard(long cardId) => _loot.Add(cardId);

    public void RemoveLootCard(long cardId) => _loot.Remove(cardId);

    /// <summary>Empties the convoy team, as each showing of its team screen does.</summary>
    public void ClearEscortTeam() => _escort.Set([]);

    /// <summary>The loot team edited becomes the loot team.</summary>
    public void SaveLootCard()
    {
        _lootConfirmed.Set(_loot.ids.ToList());
        MessageCenter.PostMessage(EMessage.Escort_LootCardChange);
    }

    /// <summary>
    /// The state reply. The start-up batch's (a reconnection's included) arms one claim per own convoy, replacing a
    /// timer already pending for it; a later one, asked for by the side-activity hub, tells the hub to open the road.
    /// </summary>
    public void SetEscortData(UIEscortRecords.EscortInfoReply data)
    {
        escortInfo = data;
        if (GameInitRequest.isInitRequest)
        {
            foreach (var convoy in data.myEscortList.ToList()) ArmClaim(convoy);
        }
        else
        {
            MessageCenter.PostMessage(EMessage.EscortInfo_Get);
        }

        MessageCenter.PostMessage(EMessage.RedPoint_Escort_Check);
    }

    public void OnRefresh(List<UIEscortRecords.EscortCarRecord> list)
    {
        if (Missing("a road refresh")) return;
        escortInfo!.canGatList = list;
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
    }

    /// <summary>A loot's outcome: back to the road, the car taken off it on a victory, and the replay opened.</summary>
    public void OnLoot(UIEscortRecords.LootReply reply)
    {
        loot = reply;
        UIManager.Instance?.BackNavigation();
        if (!Missing("a loot"))
        {
            if (reply.IsVictory && escortInfo!.canGatList.RemoveAll(c => c.escortId == reply.lootId) > 0)
            {
                MessageCenter.PostMessage(EMessage.Escort_Refresh);
            }

            escortInfo!.lootNum = reply.myLootNum;
            MessageCenter.PostMessage(EMessage.Escort_BuyLootCount);
        }

        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EscortFight);
    }

    /// <summary>
    /// A claimed convoy leaves the own list and its cards are free to escort again; its car stays on the road, where
    /// an arrived car is not drawn.
    /// </summary>
    public void OnGetReward(string? convoyId)
    {
        if (Missing("a claim")) return;
        CancelClaim(convoyId);
        var claimed = escortInfo!.myEscortList.FindAll(c => c.escortId == convoyId);
        if (claimed.Count == 0) OutLog.LogWarning("escort: claimed convoy " + convoyId + " is not among the own convoys");
        foreach (var card in claimed.SelectMany(c => c.cardList))
        {
            if (UICardDataMgr.instance.GetCard(card.cardId) is { } own) own.isEscort = false;
        }

        escortInfo.myEscortList.RemoveAll(c => c.escortId == convoyId);
        MessageCenter.PostMessage(EMessage.Escort_GetReward);
        MessageCenter.PostMessage(EMessage.RedPoint_Escort_Check);
    }

    public void OnBuyLoot(int gadgetNum, int buyGadgetNum)
    {
        if (Missing("a loot purchase")) return;
        escortInfo!.lootNum = gadgetNum;
        escortInfo.buyLootNum = buyGadgetNum;
        MessageCenter.PostMessage(EMessage.Escort_BuyLootCount);
    }

    /// <summary>A started convoy: its cards marked, the car on the road and among the own, its claim armed, and back to the road.</summary>
    public void OnEscort(UIEscortRecords.EscortReply reply)
    {
        if (Missing("a convoy")) return;
        if (reply.escortInfo is not { } convoy)
        {
            OutLog.LogError("escort: a convoy reply without its convoy; nothing is changed", Environment.StackTrace);
            return;
        }

        if (escortInfo!.myEscortList.Exists(c => c.escortId == convoy.escortId))
        {
            OutLog.LogError("escort: a convoy reply for convoy " + convoy.escortId + " that is already own; nothing is changed", Environment.StackTrace);
            return;
        }

        foreach (var id in reply.cardIds)
        {
            if (UICardDataMgr.instance.GetCard(id) is { } card) card.isEscort = true;
        }

        escortInfo.myEscortList.Add(convoy);
        escortInfo.escortNum = reply.escortNum;
        escortInfo.canGatList.Add(convoy);
        ArmClaim(convoy);
        UIManager.Instance?.BackNavigation();
        UIManager.Instance?.BackNavigation();
        MessageCenter.PostMessage(EMessage.Escort_Refresh);
    }

    /// <summary>A bought convoy; the purchase count is the server's.</summary>
    public void OnBuyEscort(int convoyNum, int buyConvoyNum)
    {
        if (Missing("a convoy purchase")) return;
        escortInfo!.escortNum = convoyNum;
        escortInfo.buyEscortNum = buyConvoyNum;
        MessageCenter.PostMessage(EMessage.Escort_BuyEscortCount);
    }

    public void OnChooseOtherCar(UIEscortRecords.EscortDetailRecord car)
    {
        CurrentEnemy = car;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EscortLoot, new PanelData(car));
    }

    public void OnEvent(UIEscortRecords.EscortRecordReply reply)
    {
        escortRecord = reply;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EscortEvent);
    }

    public override void Dispose()
    {
        foreach (var claim in _claims.Values) TimerManager.instance.RemoveHandler(claim);
        _claims.Clear();
        base.Dispose();
    }

    /// <summary>Claims the convoy now when it has arrived, or sets its one timer, replacing one already pending.</summary>
    private void ArmClaim(UIEscortRecords.EscortDetailRecord convoy)
    {
        if (convoy.escortId is not { } id) return;
        CancelClaim(id);
        var wait = convoy.finishTime - TimerManager.serviceTime;
        if (wait <= 0)
        {
            UIEscortRequest.GetReward(id);
            return;
        }

        Handler fire = () => ClaimDue(id);
        _claims[id] = fire;
        TimerManager.instance.DoOnce((int)Math.Min(wait, LongestClaimWaitMs), fire);
    }

    /// <summary>A claim timer's end: nothing for a convoy no longer own, another wait for one not yet arrived.</summary>
    private void ClaimDue(string id)
    {
        _claims.Remove(id);
        if (escortInfo?.myEscortList.Find(c => c.escortId == id) is { } convoy) ArmClaim(convoy);
    }

    private void CancelClaim(string? id)
    {
        if (id == null || !_claims.Remove(id, out var pending)) return;
        TimerManager.instance.RemoveHandler(pending);
    }

    private bool Missing(string what)
    {
        if (escortInfo != null) return false;
        OutLog.LogError("escort: " + what + " before the escort state arrived; nothing is changed", Environment.StackTrace);
        return true;
    }
}
