namespace Zomu.Client.Activities;

/// <summary>An entrance's count-down: its end in server ms (0: none) and its reward.</summary>
public sealed class OnlineCountDownReply
{
    public long endLimit;
    public int reward;
}
