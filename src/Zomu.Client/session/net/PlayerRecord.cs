using System.Text.Json.Serialization;

namespace Zomu.Client.Session;

/// <summary>
/// The logged-in player's record as the server sends it (the login's and the role creation's
/// "playerBaseSVo"). Keys absent from a reply keep the values the constructor gives.
/// </summary>
public class PlayerRecord
{
    public long guid;
    public int serverId;
    public string? accountId;
    public string? name;
    public string? icon;
    public string? title;
    public int scriptId;
    public int vipLevel;
    public int vipExp;
    public int level;
    public int exp;
    public int cookLevel;
    public int cookexp;
    [JsonPropertyName("unionId")]
    public int guildId;
    [JsonPropertyName("unionName")]
    public string? guildName;
    public int gold;
    public int diamond;
    public int defMoney;
    public float fenMoney;
    public long leaveGameTime;
    public int arenaMoney;
    public int killsPP;
    public int kn;
    public int sceneId;
    public int skillPoint;
    public int buyPowerNum;
    [JsonPropertyName("buyTeamFubenCounts")]
    public int buyTeamStageCounts;
    public int buyGoldCount;
    public string? currGuide;
    public int createDays;

    /// <summary>8 until the server says otherwise, so the novice entry stays hidden for a record that lacks it.</summary>
    public int cumulativeLoginDays = 8;

    public long nextAddPowerTime;
    public long nextFreeOpenTime;
    public long nextEquipmentFreeOpenTime;
    public List<long> battleGroup = new();
    public List<UIArenaRecords.CardPosRecord> mCardPosList = new();
    public List<UIArenaRecords.CardPosRecord> troopsCardPosList = new();
    public List<int> pay_item_count = new();
    public string? code;
    public int isGM;
    [JsonPropertyName("guidDillCount")]
    public int guidWarCount;

    /// <summary>The server's offset from UTC in whole hours, as text.</summary>
    public string? timezone;

    public bool IsGm => isGM == 1;

    // ---- the default team -------------------------------------------------------------------------------

    /// <summary>The battle group's cards, in order, each looked up anew; ids no owned card has are passed over, not pruned.</summary>
    public List<PlayerCardRecord> cardVoList
    {
        get
        {
            var cards = new List<PlayerCardRecord>();
            foreach (var id in battleGroup)
            {
                if (UICardDataMgr.instance.GetCard(id) is { } card) cards.Add(card);
            }
            return cards;
        }
    }

    /// <summary>The battle group pruned of cards the player no longer owns; the pruned list replaces it.</summary>
    public List<long> GetBattleGroup()
    {
        battleGroup = battleGroup.FindAll(id => UICardDataMgr.instance.GetCard(id) != null);
        return battleGroup;
    }

    /// <summary>Adds a card to the team, a second time too when it is there already, and rebuilds the formation.</summary>
    public void AddCardId(long cardId)
    {
        GetBattleGroup().Add(cardId);
        ResetcardPos();
    }

    /// <summary>Takes the first occurrence of a card out of the team and rebuilds the formation.</summary>
    public void RemeoveCardid(long cardId)
    {
        GetBattleGroup().Remove(cardId);
        ResetcardPos();
    }

    /// <summary>
    /// The default formation again: one position per card of the team, in team order, then the friend's card borrowed
    /// for this battle while the team has room for it.
    /// </summary>
    public List<UIArenaRecords.CardPosRecord> ResetcardPos()
    {
        mCardPosList.Clear();
        var ids = GetBattleGroup();
        for (var i = 0; i < ids.Count; i++) mCardPosList.Add(new UIArenaRecords.CardPosRecord { cardId = ids[i], index = i, playerId = guid });
        var team = UIPresetTeamMgr.instance;
        if (team.FriendCard is not { } friend) return mCardPosList;
        var max = team.GetMaxNum();
        if (!team.isInBattle(friend)) return mCardPosList;
        // a full team keeps its own cards: the borrowed card only takes a free place
        if (mCardPosList.Count < max) mCardPosList.Add(new UIArenaRecords.CardPosRecord { cardId = friend.cardId, index = ids.Count, playerId = friend.FriendId });
        return mCardPosList;
    }

    /// <summary>The giants' formation again: one position per giant, in list order; no giants give none.</summary>
    public List<UIArenaRecords.CardPosRecord> ResetGiantPos()
    {
        troopsCardPosList.Clear();
        var giants = UIGiantDataMgr.instance.GiantVoList ?? [];
        for (var i = 0; i < giants.Count; i++) troopsCardPosList.Add(new UIArenaRecords.CardPosRecord { cardId = giants[i].id, index = i, playerId = guid });
        return troopsCardPosList;
    }

    /// <summary>
    /// With no friend's card borrowed, drops one borrowed position left from an earlier battle. The own cards keep
    /// their places, so an arrangement made on the formation grid outlives the team screen's next showing.
    /// </summary>
    public void IsUpCardPosVo()
    {
        if (UIPresetTeamMgr.instance.FriendCard != null) return;
        var index = mCardPosList.FindIndex(p => p.playerId != guid);
        if (index >= 0) mCardPosList.RemoveAt(index);
    }

    /// <summary>The VIP row of the player's VIP level; none when the table lacks it.</summary>
    public VipCfg? CurVipCfg => VipCfgHelper.instance.GetCfg(vipLevel);
}
