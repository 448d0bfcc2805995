using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.LocalServers;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The first top-up offer over the local servers as the operations sample account, whose one top-up has reached the
/// first step: the hub's button asks for the state and the offer opens on that step; the claim pays it, and the next
/// state shows the step claimed, greyed, its button saying so.
/// </summary>
[Collection("GameSocket")]
public sealed class FirstTopupRoadTests
{
    private static RoadHarness Enter()
    {
        var h = new RoadHarness(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        h.ToLoginScene();
        h.Connect("ops@zomu.test", "zomu_ops");
        h.RunUntil(() => h.Opened(EPanelID.MainCity) && !GameInitRequest.isGettingAfterData, "the main city and the second batch");
        return h;
    }

    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    private static UIFirstTopupView? Shown() => UIManager.Instance!.GetPanel(EPanelID.FirstCharge) is UIFirstTopupView { IsShown: true } view ? view : null;

    [Fact]
    public void The_button_opens_the_offer_on_the_reached_step_and_the_claim_greys_it_with_the_next_state()
    {
        using var h = Enter();
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        Assert.True(hub.Btn_FirstTopup!.activeSelf);
        var asked = h.FramesOf(12, 5).Length;
        hub.OnFirstTopup!(hub.gameObject);
        h.RunUntil(() => Shown() != null, "the first top-up offer");
        Assert.Equal(asked + 1, h.FramesOf(12, 5).Length);

        var view = Shown()!;
        Assert.Equal(0, view.SelectedIndex);
        Assert.Equal((1, 0), (view.changsvo!.id, view.changsvo.status));
        Assert.Equal(Zomu.Client.Config.Language.text("ui_task_willGet"), view.GetBtnLab!.text);
        Assert.False(view.Greyed);
        // one top-up is all the first step needs: no progress is shown
        Assert.False(view.schedule!.activeSelf);
        Assert.Equal("hero_aria", view.CardPrefab!.name);
        // the step's drop rows: the hero card
        Assert.Single(view.RewardItems!.itemList, c => c.gameObject?.activeSelf == true);

        var diamonds = PlayerData.playerVo!.diamond;
        Click(view.GetBtn!);
        h.SentOne(12, 6);
        h.RunUntil(() => PlayerData.playerVo.diamond == diamonds + 200, "the first step's diamonds");
        // the claim's reply changes nothing shown: the step waits for the next state
        Assert.False(view.Greyed);

        UISignRequest.GetFirstChargeStatus();
        h.RunUntil(() => view.Greyed, "the step greyed by the next state");
        Assert.Equal(0, view.SelectedIndex);
        Assert.Equal(1, view.changsvo!.status);
        Assert.True(view.IsShown);
        // a button takes no second click within half a second of the first
        var calm = Zomu.Platform.Timing.Time.time + 0.6f;
        h.RunUntil(() => Zomu.Platform.Timing.Time.time > calm, "half a second");
        Click(view.GetBtn!);
        h.RunUntil(() => h.Toasts.Contains("ui_welfare_FirstRewardWasGot"), "the note that it was claimed");
        Assert.Single(h.FramesOf(12, 6));

        // the second step is not reached: its tab offers the recharge shop, with the top-ups so far
        Click(view.TypeGroup[1]);
        Assert.Equal(Zomu.Client.Config.Language.text("ui_operate_topup"), view.GetBtnLab!.text);
        Assert.True(view.schedule!.activeSelf);
        Assert.Equal("1/3", view.scheduleLabel!.text);
        Assert.Equal("hero_bron", view.CardPrefab!.name);
    }
}
