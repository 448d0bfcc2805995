namespace Zomu.Client.Session;

/// <summary>
/// The logged-in player's record as the server sends it (the login's and the role creation's
/// "playerBaseSVo"). Keys absent from a reply keep the values the constructor gives.
/// </summary>
public class PlayerVo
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
    public int unionId;
    public string? unionName;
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
    public int buyTeamFubenCounts;
    public int buyGoldCount;
    public string? currGuide;
    public int createDays;

    /// <summary>8 until the server says otherwise, so the novice entry stays hidden for a record that lacks it.</summary>
    public int cumulativeLoginDays = 8;

    public long nextAddPowerTime;
    public long nextFreeOpenTime;
    public long nextEquipmentFreeOpenTime;
    public List<long> battleGroup = new();
    public List<UIJJCNetVo.CardPosVo> mCardPosList = new();
    public List<UIJJCNetVo.CardPosVo> troopsCardPosList = new();
    public List<int> pay_item_count = new();
    public string? code;
    public int isGM;
    public int guidDillCount;

    /// <summary>The server's offset from UTC in whole hours, as text.</summary>
    public string? timezone;

    public bool IsGm => isGM == 1;
}
