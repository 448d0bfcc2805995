using Zomu.Client.City;

namespace Zomu.Client.Tests.Hub;

/// <summary>The hub's timing rule for a time-treasure start that lies ahead.</summary>
public sealed class MainCityHubRulesTests
{
    [Theory]
    [InlineData(10_000d, 10_100)]
    [InlineData(0.5d, 100)]
    // beyond what the timer's Int32 delay holds, the check comes back a day later rather than at once in a loop
    [InlineData(30d * 86_400_000, UiMainCityPanel.MaxTreasureRecheck)]
    [InlineData(24d * 86_400_000, UiMainCityPanel.MaxTreasureRecheck)]
    public void A_start_ahead_is_checked_again_just_after_it_and_a_far_one_at_a_capped_delay(double aheadMs, int expected)
    {
        Assert.Equal(expected, UiMainCityPanel.TreasureRecheckDelay(TimeSpan.FromMilliseconds(aheadMs)));
    }
}
