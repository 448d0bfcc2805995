/*
 * Opens two panels through the same messages the client uses, after pointing two of its panel ids
 * at empty logic classes and sample layouts. A striped backdrop goes in first, so the masks have
 * something to darken. Both scenes share the build routine; the click variant only adds a
 * component that waits for a fixed frame and sends one click through the host's input, so the
 * closing takes the same path as a player's click.
 */
using System.Numerics;
using Zomu.Client;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// Two sample panels opened over each other through the panel events, each with its dark mask: "PanelSample"
/// leaves them open; "PanelSampleClick" then clicks the top panel's mask, which closes it.
/// </summary>
public static class PanelSampleScene
{
    public const string Name = "PanelSample";
    public const string ClickName = "PanelSampleClick";
    /// <summary>
    /// This id and the next are borrowed from the client; the overrides in Build decide what they
    /// open here.
    /// </summary>
    public const EPanelID BaseId = EPanelID.Notice;
    public const EPanelID PopupId = EPanelID.SettingAbout;
    public const string BaseView = "UI_Sample/UI_SampleBase";
    public const string PopupView = "UI_Sample/UI_SamplePopup";

    /// <summary>The frame of the scripted click, once both panels have drawn.</summary>
    public const int ClickFrame = 20;

    /// <summary>A point on the top panel's mask, outside both boxes (UI units, centre origin).</summary>
    public static readonly Vector2 MaskPoint = new(-560, 300);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () => Build(host, click: false));
        host.Scenes.Register(ClickName, () => Build(host, click: true));
    }

    private static void Build(EngineHost host, bool click)
    {
        var root = ClientBoot.CreateUIRoot();
        FrameClock.Current = EngineFrameClock.Instance;
        SampleSupport.AddTimerPump();
        Backdrop(root.transform);
        new GameObject("UIManager").AddComponent<SampleSupport.SampleManager>();
        // Both overrides come before the messages below, which name a panel by its id alone.
        PanelTable.Override(BaseId, typeof(BaseLogic), BaseView);
        PanelTable.Override(PopupId, typeof(PopupLogic), PopupView);
        UILogicManager.Instance.InitManager();
        MessageCenter.PostMessage(EMessage.Open_View, BaseId);
        // Posted second, so the popup opens over the base panel and its mask is the one on top.
        MessageCenter.PostMessage(EMessage.Open_View, PopupId);
        // The host is handed over right after the component is added; until then the clicker's
        // null check keeps it idle.
        if (click) new GameObject("Clicker").AddComponent<Clicker>().host = host;
    }

    /// <summary>Something under the masks, so their darkening shows.</summary>
    private static void Backdrop(Transform root)
    {
        var panel = new GameObject("Backdrop");
        panel.transform.SetParent(root, false);
        // The lowest depth in this scene's own set-up, to keep the stripes beneath the panels and
        // their masks.
        panel.AddComponent<UIPanel>().depth = 0;
        for (var i = 0; i < 8; i++)
        {
            var stripe = new GameObject("Stripe " + i);
            stripe.transform.SetParent(panel.transform, false);
            // Eight centres from -560 to 560, 160 apart; with stripes 150 wide this leaves gaps of
            // 10 and covers -635 to 635.
            stripe.transform.localPosition = new Vector3(-560 + i * 160, 0, 0);
            var sprite = stripe.AddComponent<UISprite>();
            sprite.spriteName = "backdrop_" + i;
            sprite.SetDimensions(150, 700);
        }
        var title = new GameObject("Title");
        title.transform.SetParent(panel.transform, false);
        title.transform.localPosition = new Vector3(0, 320, 0);
        var label = title.AddComponent<UILabel>();
        label.text = "Panel sample: the backdrop under both masks";
        label.fontSize = 24;
        label.SetDimensions(900, 36);
        // Above the stripes, which it crosses near their top edge.
        label.depth = 1;
    }

    private sealed class Clicker : Behaviour
    {
        public EngineHost? host;
        private int _frames;

        public override void Update()
        {
            // The count rises only once a host is set, and the comparison for equality lets a
            // single update through, so there is one click.
            if (host is null || ++_frames != ClickFrame) return;
            // Turns a point measured from the centre with y upwards into screen pixels from the
            // top left with y downwards. On a screen of 1280 by 720, (-560, 300) becomes (80, 60);
            // one UI unit is taken as one pixel.
            host.Input.Click(new Vector2(host.ScreenWidth / 2f + MaskPoint.X, host.ScreenHeight / 2f - MaskPoint.Y));
        }
    }

    private sealed class BasePanel : UIBasePanel
    {
        /// <summary>
        /// The mask mode is the same as the popup's, so both panels darken what lies beneath them;
        /// only the panel type differs.
        /// </summary>
        public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_Event);
    }

    private sealed class PopupPanel : UIBasePanel
    {
        public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Tertiary, UIPanelBgMode.NotTransparentBg_Event);
    }

    private sealed class BaseLogic : UIBaseLogic<BasePanel>
    {
        /// <summary>
        /// Left empty because the sample shows the layout as it is, with no controls to bind.
        /// </summary>
        public override void InitPanel()
        {
        }
    }

    private sealed class PopupLogic : UIBaseLogic<PopupPanel>
    {
        public override void InitPanel()
        {
        }
    }
}
