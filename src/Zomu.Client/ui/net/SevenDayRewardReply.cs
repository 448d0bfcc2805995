namespace Zomu.Client.UI;

/// <summary>The seven-day reward reply: the result and the login day whose reward was claimed.</summary>
public class SevenDayRewardReply
{
    public int loginDay;
    public int result;
}
