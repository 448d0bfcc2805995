using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Layouts;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// What a test of the battle HUD on its real view needs around it: the saved settings readable (the speed and auto
/// choices are kept there), the HUD's view and any more views in the fixture's bundles, and the timer digits'
/// behaviour known to the view loader. Leaving destroys the HUD, whose routes the message center would keep.
/// </summary>
internal sealed class HudViewScope : IDisposable
{
    public const string HudView = "UI_Battle/Fiexd/UI_BattleFiexd";

    private readonly PanelFixture _ui;

    public HudViewScope(PanelFixture ui, params string[] moreViews)
    {
        _ui = ui;
        var defaults = new Zomu.Client.Core.Net.EngineSettings();
        Util.KEY_64 = defaults.settingsKey;
        Util.IV_64 = defaults.settingsIv;
        SettingData.ResetForTests();
        ui.AddViews([HudView, .. moreViews]);
        ComponentTypes.RegisterAssembly(typeof(BitmapFont).Assembly);
    }

    public void Dispose()
    {
        PanelFixture.DestroyView(EPanelID.BattleFiexd);
        _ui.Host.Run(1);
        Time.timeScale = 1;
        SettingData.ResetForTests();
        Util.KEY_64 = null;
        Util.IV_64 = null;
    }
}
