namespace Zomu.Client.Activities;

/// <summary>The month sign-in reply: the signed day ids and whether the month reward is taken.</summary>
public class GetMonthSign
{
    public List<int> monthSign = new();
    public int isMonthReward;
}
