using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zomu.LocalServers.Game;

/// <summary>A role as the local game server keeps it; the fields carry the client's JSON keys of the player record.</summary>
public sealed class GamePlayer
{
    public long guid;
    public int serverId;
    public string accountId = string.Empty;
    public string name = string.Empty;
    public string icon = string.Empty;
    public string title = string.Empty;
    public int scriptId;
    public int vipLevel;
    public int vipExp;
    public int level = 1;
    public int exp;
    public int cookLevel;
    public int cookexp;
    public int unionId;
    public string unionName = string.Empty;
    public int gold = 1000;
    public int diamond = 100;
    public int skillPoint;
    public int buyPowerNum;
    public int buyTeamFubenCounts;
    public int buyGoldCount;
    public string currGuide = string.Empty;
    public int createDays = 1;
    public int cumulativeLoginDays = 1;
    public List<long> battleGroup = new();
    public List<CardPosition> mCardPosList = new();
    public List<CardPosition> troopsCardPosList = new();
    public List<int> pay_item_count = new();
    public string code = string.Empty;
    public int isGM;
    public int guidDillCount;
    public string timezone = "0";

    /// <summary>Server-side, not part of the player record: the story copy state the copy module sends.</summary>
    public GameStoryProgress copy = new();

    /// <summary>The last cleared main-story level.</summary>
    [JsonIgnore]
    public int LastPassMainId
    {
        get => copy.lastPassMainId;
        set => copy.lastPassMainId = value;
    }

    /// <summary>
    /// The short way to give story progress, as the seed and a players file written before the copy state was kept
    /// whole do: the top-level last cleared level, read into the copy state (each cleared level with full stars) and
    /// never written again, since the copy state then holds it.
    /// </summary>
    [JsonPropertyName("lastPassMainId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? OlderLastPassMainId
    {
        get => null;
        set
        {
            if (value is not > 0 || value <= copy.lastPassMainId) return;
            copy.lastPassMainId = value.Value;
            FillOlderProgress();
        }
    }

    /// <summary>Server-side, not part of the player record: the end of the role's last battle, until its next battle begins; none before.</summary>
    /// <remarks>Left out of the players file while there is none, so a file of an earlier run is written back as it was read.</remarks>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public GameBattleEnd? lastBattleEnd;

    /// <summary>Server-side, not part of the player record: the real-time arena state the arena module sends; none until first met.</summary>
    public GameArena? arena;

    /// <summary>The miracle hunt's points; none until the role first meets the hunt, which then gives its starting points.</summary>
    public int? miraclePoints;

    /// <summary>The server time (ms) the role's hunt search cool-down ends; 0 for none.</summary>
    public long miracleCdTime;

    /// <summary>The role's damage dealt in the hunt.</summary>
    public int miracleHurt;

    /// <summary>The server time (ms) the last found boss was offered; 0 once it was fought or escaped.</summary>
    public long miracleOfferAt;

    /// <summary>Server-side, not part of the player record: the role's activity copy attempts and sweepable levels; none until first met.</summary>
    public GameActivityStage? activityCopy;

    /// <summary>The training camp's run; none until the role first meets the camp.</summary>
    public GameTraining? training;

    /// <summary>Server-side, not part of the player record: the role's mine field; none until the role first meets it.</summary>
    public GameMining? mining;

    /// <summary>Server-side, not part of the player record: the role's ranked arena; none until the role first meets it.</summary>
    public GameRankArena? rankArena;

    /// <summary>Server-side, not part of the player record: the role's escort counts, purchases, convoys and log; none until first met.</summary>
    public GameEscort? escort;

    /// <summary>Server-side, not part of the player record: the role's workshop machines, helps and log; none until first met.</summary>
    public GameWorkShop? workShop;

    /// <summary>The role owns the month card (only a seed gives one); the operations module answers it, not the record.</summary>
    public bool monthCard;

    /// <summary>
    /// The role is offered the sample offer at each sign-in (only a seed gives one, for the hub's offer buttons); the
    /// activity module answers it, not the record.
    /// </summary>
    public bool offer;

    /// <summary>Server-side, not part of the player record: the time-treasure event's score (0 unless a seed gives one) and the score rewards claimed.</summary>
    public int activityScore;

    public List<int> scoreRewardsClaimed = new();

    /// <summary>Server-side, not part of the player record: the week boxes claimed this week, by box id.</summary>
    public List<int> weekBoxesClaimed = new();

    /// <summary>Server-side, not part of the player record: the battle passes bought, by pass type, and the pass steps claimed, by task id.</summary>
    public List<int> passBought = new();

    public List<int> passClaimed = new();

    /// <summary>Server-side, not part of the player record: the prize wheel's slots won, by slot id, in the order won.</summary>
    public List<int> rouletteWon = new();

    /// <summary>Seed only: how many hours before the servers' start the role last left, so its chat history has lines it has seen.</summary>
    public double offlineHours;

    /// <summary>Seed only: the role's private chat lines the chat module starts its history with.</summary>
    public List<GameChatSeedLine> privateLines = new();

    /// <summary>Seed only: the names of the roles that start as this role's friends.</summary>
    public List<string> seedFriends = new();

    /// <summary>Seed only: the names of the roles whose friend applications start waiting for this role's answer.</summary>
    public List<string> seedFriendAsks = new();

    /// <summary>Server-side, not part of the player record: the custom activity pages' state, by page id.</summary>
    public Dictionary<string, GamePageState> pages = new();
    /// <summary>Server-side, not part of the player record: the real-money top-ups the role made, which the first top-up offer counts.</summary>
    public int realMoneyPurchases;

    /// <summary>Server-side: the wallet in hundredths, so sums stay exact; the record sends it as the number <see cref="FenMoney"/>.</summary>
    public int wallet;

    /// <summary>The wallet as the record and the wallet push carry it.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("fenMoney")]
    public decimal FenMoney => wallet / 100m;

    /// <summary>Server-side, not part of the player record: the payment orders settled, by order id, so none pays twice.</summary>
    public List<string> settledOrders = new();

    /// <summary>Server-side, not part of the player record: the daily and month sign-ins and the first top-up claims.</summary>
    public GameSignIn signIn = new();

    /// <summary>Server-side, not part of the player record: the role's exchanges and growth fund.</summary>
    public GameWelfare welfare = new();

    /// <summary>Server-side, not part of the player record: the role's operations activities.</summary>
    public GameOperations operate = new();

    /// <summary>The role's seven-day event.</summary>
    public GameSevenDay seven = new();

    /// <summary>The card the role was created with.</summary>
    public int startCardId;

    /// <summary>
    /// Seed only: the level the start card is made at, so a sample role's own first card can stand grown; 1 when none.
    /// Left out of the players file while unset, which keeps the files of roles made without it as they were.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int startCardLevel;

    /// <summary>Every item and currency the role holds, one entry per item id.</summary>
    public List<GameGoods> goods = new();

    /// <summary>
    /// Whether the role has had its starting bag: false for a role kept before bags were, which gets the seed's once,
    /// at its first bag request, when its bag is still empty.
    /// </summary>
    public bool startingBagGiven;

    /// <summary>The role's equipment pieces, worn or not, and the bag's room.</summary>
    public List<GameEquipment> equipments = new();

    public int equipPackageNum;

    /// <summary>How many times the role bought bag room.</summary>
    public int equipBagBuys;

    /// <summary>How many piece uids the role has been given; uids are never given twice.</summary>
    public long equipUidCount;

    /// <summary>Server-side, not part of the player record: the role's bless altars, sent by the bless module.</summary>
    public List<GameAltar> altars = new();

    /// <summary>The role's giants; none until the giant module first reads them.</summary>
    public List<GameGiant>? giants;

    /// <summary>Server-side, not part of the player record: the role's world-boss fights and scores; none until it first meets a boss.</summary>
    public GameWorldBossRecord? worldBoss;

    /// <summary>The role's time zone in whole hours from UTC, the hours its server day is moved by; 0 for a zone that does not read.</summary>
    [JsonIgnore]
    public int ZoneHours => double.TryParse(timezone, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hours) ? (int)hours : 0;

    /// <summary>Server-side, not part of the player record: the VIP levels whose VIP gift the role has bought.</summary>
    public List<int> vipGiftsBought = new();

    /// <summary>Server-side, not part of the player record: the discounted packs bought, counted per limit period.</summary>
    public List<GamePackBuy> packsBought = new();

    /// <summary>Server-side, not part of the player record: the role's item shops and card pools, sent by the shop module.</summary>
    public GameShops shops = new();

    /// <summary>Server-side, not part of the player record: the role's team-copy runs of the day.</summary>
    public GameTeamStage teamCopy = new();

    /// <summary>Server-side, not part of the player record: the role's cards, sent by the card module.</summary>
    public List<CardRecord> cards = new();

    /// <summary>Server-side, not part of the player record: the role's novice, achievement and everyday tasks; none until first asked for.</summary>
    public List<GameTask>? tasks;

    /// <summary>Seed only, not part of the player record: where chosen tasks stand when the role's tasks are first made.</summary>
    public List<GameTask>? taskSeed;

    /// <summary>Seed only, not part of the player record: the saved team is the role's first this many cards; all of them when none.</summary>
    public int? teamSize;

    /// <summary>Server-side, not part of the player record: the role's user-made project, likes, trials, clears and characters.</summary>
    public GameDiy diy = new();

    /// <summary>Server-side, not part of the player record: the role's mailbox.</summary>
    public List<GameMail> mails = new();

    /// <summary>The low half of the last card id given out; a card id is the role's id above it.</summary>
    public int lastCardSerial;

    /// <summary>
    /// The keys of the player record the client reads, in its order: the record carries these and nothing else, so
    /// what the stand-in keeps for itself (goods, pieces, counters, the modules' own state) stays in the players file.
    /// </summary>
    public static readonly IReadOnlyList<string> RecordKeys =
    [
        "guid", "serverId", "accountId", "name", "icon", "title", "scriptId", "vipLevel", "vipExp", "level", "exp",
        "cookLevel", "cookexp", "unionId", "unionName", "gold", "diamond", "defMoney", "fenMoney", "leaveGameTime",
        "arenaMoney", "killsPP", "kn", "sceneId", "skillPoint", "buyPowerNum", "buyTeamFubenCounts", "buyGoldCount",
        "currGuide", "createDays", "cumulativeLoginDays", "nextAddPowerTime", "nextFreeOpenTime",
        "nextEquipmentFreeOpenTime", "battleGroup", "mCardPosList", "troopsCardPosList", "pay_item_count", "code", "isGM",
        "guidDillCount", "timezone",
    ];

    /// <summary>
    /// The player record as the client reads it, read under the store's lock: the record's keys taken from the role,
    /// and 0 for the few the stand-in keeps no value of (other currencies, refill times).
    /// </summary>
    public JsonNode Record(GameAccountStore store) => store.Read(() =>
    {
        var kept = JsonSerializer.SerializeToNode(this, LocalGameServer.JsonOptions)!.AsObject();
        var record = new JsonObject();
        foreach (var key in RecordKeys) record[key] = kept.TryGetPropertyValue(key, out var value) ? value?.DeepClone() : 0;
        return record;
    });

    /// <summary>Makes whole what a players file left null, so that no handler meets a null field.</summary>
    public void Fill()
    {
        accountId ??= string.Empty;
        name ??= string.Empty;
        icon ??= string.Empty;
        title ??= string.Empty;
        unionName ??= string.Empty;
        currGuide ??= string.Empty;
        code ??= string.Empty;
        timezone ??= "0";
        battleGroup ??= new List<long>();
        mCardPosList ??= new List<CardPosition>();
        troopsCardPosList ??= new List<CardPosition>();
        cards ??= new List<CardRecord>();
        cards.RemoveAll(c => c == null);
        tasks?.RemoveAll(t => t == null);
        foreach (var card in cards) card.Fill();
        mCardPosList.RemoveAll(p => p == null);
        troopsCardPosList.RemoveAll(p => p == null);
        pay_item_count ??= new List<int>();
        goods ??= new List<GameGoods>();
        equipments ??= new List<GameEquipment>();
        goods.RemoveAll(g => g == null);
        equipments.RemoveAll(e => e == null);
        altars ??= new List<GameAltar>();
        altars.RemoveAll(a => a == null);
        giants?.RemoveAll(g => g == null);
        foreach (var giant in giants ?? []) giant.Fill();
        worldBoss?.Fill();
        foreach (var piece in equipments) piece.uid ??= string.Empty;
        scoreRewardsClaimed ??= new List<int>();
        weekBoxesClaimed ??= new List<int>();
        passBought ??= new List<int>();
        passClaimed ??= new List<int>();
        rouletteWon ??= new List<int>();
        pages ??= new Dictionary<string, GamePageState>();
        foreach (var key in pages.Where(p => p.Value == null).Select(p => p.Key).ToList()) pages.Remove(key);
        copy ??= new GameStoryProgress();
        copy.Fill();
        vipGiftsBought ??= new List<int>();
        packsBought ??= new List<GamePackBuy>();
        packsBought.RemoveAll(b => b == null);
        shops ??= new GameShops();
        shops.Fill();
        signIn ??= new GameSignIn();
        signIn.Fill();
        welfare ??= new GameWelfare();
        welfare.Fill();
        operate ??= new GameOperations();
        operate.Fill();
        seven ??= new GameSevenDay();
        seven.Fill();
        rankArena?.Fill();
        diy ??= new GameDiy();
        diy.Fill();
        mails ??= new List<GameMail>();
        mails.RemoveAll(m => m == null);
        foreach (var mail in mails) mail.Fill();
    }

    /// <summary>The role's wall clock at a server time (ms since 1970 UTC): UTC moved by its time zone, 0 for one that does not read.</summary>
    public DateTime LocalTime(long utcMs)
    {
        var zone = double.TryParse(timezone, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hours) && Math.Abs(hours) <= 14 ? hours : 0;
        return DateTimeOffset.FromUnixTimeMilliseconds(utcMs).UtcDateTime.AddHours(zone);
    }

    /// <summary>The star records an older file's cleared levels stand for: each level fought, with full stars.</summary>
    private void FillOlderProgress()
    {
        foreach (var level in StageContent.Default.MainLevels().Where(l => l.id <= copy.lastPassMainId))
        {
            if (copy.levelStarts.Exists(s => s.levelId == level.id)) continue;
            copy.levelStarts.Add(new GameLevelStars { levelId = level.id, start = StageContent.FullStars });
            copy.Chapter(level.chapter).starNum += StageContent.FullStars;
        }
    }
}
