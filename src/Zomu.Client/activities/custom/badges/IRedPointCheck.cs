namespace Zomu.Client.Activities;

/// <summary>Decides a custom tab's red dot.</summary>
public interface IRedPointCheck
{
    void Check(UICustomTabs tap);
}
