using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// What the HUD's emote list and chat strip will call, over loopback: a battle emote sent for our side comes back as
/// a pushed taunt, which the chat event carries; a second within the cool-down is refused with its result's text.
/// </summary>
[Collection("GameSocket")]
public sealed class TauntRoadTests
{
    [Fact]
    public void Our_emote_comes_back_as_a_taunt_for_the_chat_and_one_within_the_cool_down_is_refused()
    {
        using var b = new BattleRoad();
        b.Events.WatchArgument(EMessage.Battle_Push_Taunt);
        List<TauntPush> Taunts() => b.Events.Posted.Where(p => p.id == EMessage.Battle_Push_Taunt).Select(p => (TauntPush)p.arg!).ToList();
        b.EnterFirstBattle();
        b.RunUntil(() => BattleDataMgr.IsBattleing, "the battle proper");
        var emote = ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle)[0];
        var ours = b.Map.GetOurGroupId();

        BattleRequest.SendExpression(ours, emote.id);
        Assert.True(UIWaiting.isShowing);
        b.RunUntil(() => Taunts().Count == 1 && !UIWaiting.isShowing, "our taunt pushed back");
        Assert.Equal((ours, b.Role.icon, emote.id), (Taunts()[0].groupId, Taunts()[0].icon, Taunts()[0].expressionId));

        BattleRequest.SendExpression(ours, emote.id);
        b.RunUntil(() => b.Road.Toasts.Contains("error_605"), "the cool-down's refusal");
        Assert.Single(Taunts());
    }
}
