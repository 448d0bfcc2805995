namespace Zomu.Client.Guild;

/// <summary>What a tab of the chat screen lists; the tab's index is its value.</summary>
public enum UIChannelType
{
    General = 0,
    World = 1,
    Private = 2,
    Union = 3,
}
