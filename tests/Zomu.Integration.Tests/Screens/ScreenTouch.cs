using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Startup;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Screens;

/// <summary>Finds the widgets of a shown panel and touches them through the host's scripted input, as a player would.</summary>
internal static class ScreenTouch
{
    public static T Panel<T>(EPanelID id) where T : UIBasePanel
    {
        var panel = UIManager.Instance!.GetPanel(id);
        Assert.NotNull(panel);
        return Assert.IsType<T>(panel);
    }

    public static GameObject Child(Component root, string path)
    {
        var go = root.gameObject.FindCom(path);
        Assert.True(go != null, "no \"" + path + "\" under " + root.gameObject.name);
        return go;
    }

    public static T Widget<T>(Component root, string path) where T : Component
    {
        var widget = Child(root, path).GetComponent<T>();
        Assert.True(widget != null, "\"" + path + "\" has no " + typeof(T).Name);
        return widget;
    }

    /// <summary>A click at the object's centre; the frames after it let the click and what it posts run.</summary>
    public static void Click(StartupHarness h, GameObject go)
    {
        Assert.True(go.activeInHierarchy, go.name + " is not shown");
        var root = go.GetComponentInParent<UIRoot>();
        Assert.NotNull(root);
        // clicks on one listener closer than its guard time are dropped, as for a player
        h.RunFrames(40);
        h.Host.Input.Click(root.WorldToScreen(go.transform.position));
        h.RunFrames(3);
    }

    /// <summary>A button of the top bar's fold-out menu, opened first with the menu button as a player would.</summary>
    public static void ClickInTopMenu(StartupHarness h, string path)
    {
        var bar = Panel<Zomu.Client.City.UiMainTopPanel>(EPanelID.MainTopBar);
        if (!Child(bar, Zomu.Client.City.UiMainTopPanel.MenuBodyPath).activeSelf) Click(h, Child(bar, Zomu.Client.City.UiMainTopPanel.MenuButtonPath));
        Click(h, Child(bar, path));
    }
}
