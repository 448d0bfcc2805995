namespace Zomu.LocalServers.Game;

/// <summary>
/// The activity module: so far the list of running offers: for a role its seed marks with "offer", one offer open for
/// 27 hours from the request; none for every other role, whose hub then asks for no offer screen.
/// </summary>
public sealed class ActivityModule : GameModule
{
    /// <summary>The offer's <c>RandomActivityCfg</c> row and its reward.</summary>
    public const int OfferId = 1;

    public const int OfferRewardId = 1;

    public static readonly TimeSpan OfferLength = TimeSpan.FromHours(27);

    public ActivityModule(GameWorld world)
        : base(GameModuleId.Activity, world)
    {
        On(ActivityCommand.GetActivityInfo, Info);
    }

    /// <summary>This server's clock; tests set one of their own.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    private void Info(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        if (!World.Store.Read(() => player.offer))
        {
            r.Reply(new { result = GameResult.Ok, infoSvo = Array.Empty<object>() });
            return;
        }
        var end = (Clock() + OfferLength).ToUnixTimeMilliseconds();
        r.Reply(new { result = GameResult.Ok, infoSvo = new[] { new { currRandomActivityId = OfferId, currRandomActivityRewardId = OfferRewardId, remainingTime = end } } });
    }
}
