namespace Zomu.Client.Config.Framework;

/// <summary>A currency amount of a reward.</summary>
public class RewardMoney
{
    public MoneyType type;
    public int num;

    public RewardMoney(MoneyType type, int num)
    {
        this.type = type;
        this.num = num;
    }
}
