namespace Zomu.Client.Session;

/// <summary>The page the settings screen opens on.</summary>
public enum UISettingType
{
    user = 0,
    system = 1,
}
