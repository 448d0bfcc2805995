namespace Zomu.Client.Activities;

/// <summary>The claim state the server gives a page button under "state".</summary>
public enum ReceiveStateType
{
    None = 0,
    NotClear = 1,
    ConditionClear = 2,
    Received = 3,
}
