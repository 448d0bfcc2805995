namespace Zomu.Client.Session;

/// <summary>Holder of the local settings record.</summary>
public static class SettingData
{
    public static SettingInfo setting { get; set; } = new();
}
