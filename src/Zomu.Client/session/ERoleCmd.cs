namespace Zomu.Client.Session;

/// <summary>Role module commands.</summary>
public enum ERoleCmd
{
    PING = 2,
}
