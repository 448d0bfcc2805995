/*
 * Reports a failed attempt through GameConnect.ConnectionResult and checks that one dialog
 * appears, offering an OK action only when a connection was being restored or the player was
 * already in the city.
 */
using Zomu.Client.Core.Net;
using Zomu.Client.Session;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Session;

[Collection("EngineLog")]
public sealed class ReconnectionTests : IDisposable
{
    private readonly List<UIDialogData> _dialogs = new();

    public ReconnectionTests()
    {
        _ = new GameSocket();
        UIDialog.Shown += OnShown;
    }

    private void OnShown(EPanelID id, PanelData data)
    {
        // Panels can be shown with other kinds of data, so only dialog data is kept for the count.
        if (data.data is UIDialogData d) _dialogs.Add(d);
    }

    public void Dispose()
    {
        UIDialog.Shown -= OnShown;
        GameConnect.Forget();
        UIMainCityDataMgr.isGameing = false;
    }

    [Theory]
    [InlineData(false, false, "ui_not_connect_server")]
    [InlineData(true, false, "ui_connect_break")]
    [InlineData(false, true, "ui_connect_break")]
    public void A_failed_attempt_that_was_restoring_a_connection_offers_to_try_again_wherever_the_road_was(bool restoring, bool inCity, string prompt)
    {
        // Either flag alone is enough for the retry prompt; with both false the plain failure text
        // appears without an OK action.
        GameConnect.isResetConnect = restoring;
        UIMainCityDataMgr.isGameing = inCity;
        GameConnect.ConnectionResult(false);
        var dialog = Assert.Single(_dialogs);
        Assert.Equal(prompt, dialog.Text);
        Assert.Equal(prompt == "ui_connect_break", dialog.onOKClick != null);
    }
}
