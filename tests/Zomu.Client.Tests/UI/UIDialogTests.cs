/*
 * Checks that the static UIDialog calls ask for the right panel with the right data, and that a
 * toast also reaches the presenter. The constructor hooks OnShown to the Shown event, and OnShown
 * records each request in _shown for the tests to read. Shown and Presenter are static, so Dispose
 * has to clear both or they would carry over into later tests.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Ui;

[Collection("EngineLog")]
public class UIDialogTests : IDisposable
{
    private readonly List<(EPanelID id, PanelData data)> _shown = new();

    public UIDialogTests() => UIDialog.Shown += OnShown;

    public void Dispose()
    {
        UIDialog.Shown -= OnShown;
        UIDialog.Presenter = null;
    }

    private void OnShown(EPanelID id, PanelData data) => _shown.Add((id, data));

    private static readonly Handler Ok = () => { };

    /// <summary>
    /// Columns are the call, the panel, then text, yes caption, no caption, counter and close flag.
    /// A button form called without captions falls back to the keys "ui_yes" and "ui_no", while
    /// plain Show leaves both captions empty.
    /// </summary>
    public static IEnumerable<object[]> Forms() => new[]
    {
        new object[] { () => UIDialog.Show("t"), EPanelID.Dialog, "t", "", "", 0, false },
        new object[] { () => UIDialog.Show("t", 5), EPanelID.Dialog, "t", "", "", 5, false },
        new object[] { () => UIDialog.ShowTwoBtn("t", "y", "n", Ok, null, 3, true), EPanelID.Dialog, "t", "y", "n", 3, true },
        new object[] { () => UIDialog.ShowTwoBtn("t", Ok, null), EPanelID.Dialog, "t", "ui_yes", "ui_no", 0, false },
        new object[] { () => UIDialog.ShowTwoBtn("t", Ok, null, 9), EPanelID.Dialog, "t", "ui_yes", "ui_no", 9, false },
        new object[] { () => UIDialog.ShowOneBtn("t"), EPanelID.OneBtnDialog, "t", "ui_yes", "", 0, false },
        new object[] { () => UIDialog.ShowOneBtn("t", "ui_Confirm", Ok), EPanelID.OneBtnDialog, "t", "ui_Confirm", "", 0, false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_asks_for_its_panel_with_its_captions(Action show, EPanelID panel, string text, string yes, string no, int counter, bool close)
    {
        show();
        // Single also fails if one call raises the event twice.
        var (id, pd) = Assert.Single(_shown);
        var d = Assert.IsType<UIDialogData>(pd.data);
        Assert.Equal((panel, text, yes, no, counter, close), (id, d.Text, d.Btn_Yes, d.Btn_No, d.Counter, d.isShowClose));
    }

    [Fact]
    public void A_toast_carries_its_key_and_reaches_an_attached_presenter()
    {
        var presented = new List<EPanelID>();
        UIDialog.Presenter = (id, _) => presented.Add(id);
        UIDialog.JustShowText("error_5");
        // A toast's data is the bare key string, not a UIDialogData as in the other forms.
        Assert.Equal((EPanelID.LabDialog, "error_5"), (_shown[0].id, _shown[0].data.data));
        Assert.Equal(new[] { EPanelID.LabDialog }, presented);
    }
}
