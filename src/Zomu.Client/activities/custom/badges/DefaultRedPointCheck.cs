namespace Zomu.Client.Activities;

/// <summary>A tab's dot as the server last gave it.</summary>
public sealed class DefaultRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTabs tap)
    {
        OutLog.Log("Default RedPointCheck.Please complete the tap redpoint checker if you need.TapName : " + tap.name);
        tap.SetRedPoint(CustomPageManager.Instance.GetTapRedPointState(tap.tapID));
    }
}
