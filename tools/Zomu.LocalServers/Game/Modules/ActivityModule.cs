namespace Zomu.LocalServers.Game;

/// <summary>The activity module: so far the list of running offers, one offer open for 27 hours from the request.</summary>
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
        if (World.PlayerOf(r.Connection) is null)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        var end = (Clock() + OfferLength).ToUnixTimeMilliseconds();
        r.Reply(new { result = GameResult.Ok, infoSvo = new[] { new { currRandomActivityId = OfferId, currRandomActivityRewardId = OfferRewardId, remainingTime = end } } });
    }
}
