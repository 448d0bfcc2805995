namespace Zomu.Client.City;

/// <summary>Shows its advert while the player is in the first week of logins.</summary>
public sealed class NewPlayerWeekAdvertChecker : IAdvertChecker
{
    public bool CanShow() => (PlayerData.playerVo?.cumulativeLoginDays ?? int.MaxValue) < 8;
}
