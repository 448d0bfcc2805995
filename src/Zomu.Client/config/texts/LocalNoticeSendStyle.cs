namespace Zomu.Client.Config;

/// <summary>How a local notification is sent.</summary>
public enum LocalNoticeSendStyle
{
    EveryDay = 1,
    Once = 2,
    Custom = 3,
}
