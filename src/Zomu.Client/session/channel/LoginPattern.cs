namespace Zomu.Client.Session;

/// <summary>How the player signs in; stored in the settings file as its number.</summary>
public enum LoginPattern
{
    None = 0,
    Email = 1,
    Apple = 2,
    SocialNetwork = 3,
    Google = 4,
    Visitor = 5,
}
