/*
 * Drives the star widget from its loaded view through two showings in one test run. The
 * constructor registers the client's component types and adds the view before the test loads the
 * prefab. The test then calls Show and steps the fixture's host to let the animation advance.
 * Disposing the fixture ends the scene.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>The star widget on its own view: hidden until shown, then one of its two looks, popped and faded in.</summary>
[Collection("EngineLog")]
public sealed class StarWidgetTests : IDisposable
{
    private readonly PanelFixture _ui = new();

    public StarWidgetTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews(UIStar.ViewPath);
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shown_star_shows_its_one_look_popping_in_from_clear_and_a_second_showing_swaps_the_looks(bool successed)
    {
        var go = EngineObject.Instantiate(AssetMgr.LoadUIPrefab(UIStar.ViewPath)!);
        _ui.Host.Run(1);
        Assert.False(go.activeSelf);
        var star = go.GetComponent<UIStar>()!;

        // the delay is not waited on: the star is up in the same call
        star.Show(successed, 2f);
        Assert.True(go.activeSelf);
        Assert.Equal(UIStar.SuccessedName, star.starSuccessed!.name);
        Assert.Equal(UIStar.FailedName, star.starFailed!.name);
        Assert.Equal((successed, !successed), (star.starSuccessed.activeSelf, star.starFailed.activeSelf));
        var widget = go.GetComponent<UIWidget>()!;
        // Alpha is still zero although the object is already active, so the fade starts from
        // clear.
        Assert.Equal(0f, widget.alpha);

        _ui.Host.Run(2);
        // The upper bound proves the pop is still under way after two steps; thirty more must
        // bring scale and alpha to 1 within three decimals.
        Assert.InRange(go.transform.localScale.X, 0.3f, 0.99f);
        _ui.Host.Run(30);
        Assert.Equal(1f, go.transform.localScale.X, 3);
        Assert.Equal(1f, widget.alpha, 3);

        // The same instance is reused, so the look from the first showing has to be switched off,
        // not just the other switched on.
        star.Show(!successed, 0);
        Assert.Equal((!successed, successed), (star.starSuccessed.activeSelf, star.starFailed.activeSelf));
    }
}
