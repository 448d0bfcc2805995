using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A reward bundle: currencies and one drop group, named by the reward cells of many tables.</summary>
public class RewardCfg : ICfg
{
    public int id;
    public int coin;
    public int diamonds;

    /// <summary>Arena medals.</summary>
    public int jjcCoin;

    /// <summary>Stamina.</summary>
    public int power;

    /// <summary>Player experience.</summary>
    public int teamExp;

    /// <summary>Card experience, which the card screens read; not one of the currencies.</summary>
    public int cardExp;

    public int vipExp;

    /// <summary>The drop group of the item and card part; 0 is none.</summary>
    public int dropOutId;

    private List<RewardMoney>? _allMoney;

    /// <summary>The currencies that are not 0, in a fixed order, built at the first read.</summary>
    public IReadOnlyList<RewardMoney> AllMoney
    {
        get
        {
            if (_allMoney != null) return _allMoney;
            _allMoney = new List<RewardMoney>();
            Add(MoneyType.Gold, coin);
            Add(MoneyType.Diamonds, diamonds);
            Add(MoneyType.Medal, jjcCoin);
            Add(MoneyType.Power, power);
            Add(MoneyType.TeamExp, teamExp);
            Add(MoneyType.VIPExp, vipExp);
            return _allMoney;
        }
    }

    /// <summary>A new list of the drop entries; empty when the reward has no drop group.</summary>
    public List<DropOutCfg> OutCfg => dropOutId == 0 ? new List<DropOutCfg>() : DropOutCfgHelper.instance.GetByGroup(dropOutId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        coin = TableToType.ToInt(cells[1]);
        diamonds = TableToType.ToInt(cells[2]);
        jjcCoin = TableToType.ToInt(cells[3]);
        power = TableToType.ToInt(cells[4]);
        teamExp = TableToType.ToInt(cells[5]);
        cardExp = TableToType.ToInt(cells[6]);
        vipExp = TableToType.ToInt(cells[7]);
        dropOutId = TableToType.ToInt(cells[8]);
    }

    private void Add(MoneyType type, int amount)
    {
        if (amount != 0) _allMoney!.Add(new RewardMoney(type, amount));
    }
}
