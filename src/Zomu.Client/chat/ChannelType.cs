namespace Zomu.Client.Guild;

/// <summary>The channel of a chat message on the wire.</summary>
public enum ChannelType
{
    World = 0,
    Union = 1,
    System = 2,
    Private = 3,
}
