using System.Numerics;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Update;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Resources;
using Zomu.Platform.Storage;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// What the sample scenes need of the client without its engine root: the timers advanced every frame, and
/// a panel manager that takes views from the client's built-in views, the app's packaged ui bundle or, in a
/// source tree, content/ui.
/// </summary>
internal static class SampleSupport
{
    public static void AddTimerPump() => new GameObject("Timers").AddComponent<TimerPump>();

    private sealed class TimerPump : Behaviour
    {
        public override void Update() => TimerManager.instance.AdvanceTime();
    }

    /// <summary>Says <paramref name="line"/> once in the log when <paramref name="ready"/> first holds, for the scripts that wait on it.</summary>
    public static void AddReadyReport(GameObject go, Func<bool> ready, string line)
    {
        var report = go.AddComponent<ReadyReport>();
        (report.ready, report.line) = (ready, line);
    }

    /// <summary>Asks every frame until the line is said, then stops asking.</summary>
    private sealed class ReadyReport : Behaviour
    {
        public Func<bool>? ready;
        public string line = string.Empty;

        public override void Update()
        {
            if (ready is null || !ready()) return;
            enabled = false;
            EngineLog.Info(line);
        }
    }

    /// <summary>
    /// Puts the newest content version the app's build wrote for the local content server into the data folder's
    /// resource root, as the start-up update would have installed it, and reads its bundle map: tables, views, icons
    /// and atlases then load as in the game. False (logged) when the build wrote none.
    /// </summary>
    public static bool InstallBuiltContent()
    {
        var server = Path.Combine(AppContext.BaseDirectory, "content-server");
        var newest = Directory.Exists(server)
            ? Directory.GetDirectories(server).Select(d => (dir: d, version: int.TryParse(Path.GetFileName(d), out var v) ? v : -1)).Where(d => d.version >= 0).OrderBy(d => d.version).LastOrDefault().dir
            : null;
        var source = newest is null ? null : Path.Combine(newest, PathRule.buildTargetPath);
        if (source is null || !Directory.Exists(source))
        {
            EngineLog.Error($"no built content under {server}; build the app so the content build writes it");
            return false;
        }
        var root = PathRule.ResPath;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        AssetBundleManager.instance.RecoverManifestDataFromLocal();
        return true;
    }

    /// <summary>
    /// The start of a kit sample on the installed content: the UI root with the panel manager and the logic registry,
    /// English texts, a level-30 player record without a server behind it (the badge store listens from here, as when a
    /// real record arrives), and a backdrop with a title and a hint. None when the build wrote no content.
    /// </summary>
    public static GameObject? KitScreen(string rootName, string titleKey, string hintKey)
    {
        Zomu.Client.ClientBoot.CreateUIRoot();
        FrameClock.Current = EngineFrameClock.Instance;
        AddTimerPump();
        new GameObject(Zomu.Client.ClientBoot.UIManagerObjectName).AddComponent<UIManager>();
        UILogicManager.Instance.InitManager();
        if (!InstallBuiltContent()) return null;
        // the global rules are read at start-up, before any screen
        Zomu.Client.Config.WorldInitialize.instance.Initialize();
        Zomu.Client.Session.SettingData.setting.language = Zomu.Client.Session.SettingInfo.LanguageId.english;
        Zomu.Client.Session.PlayerData.playerVo = new Zomu.Client.Session.PlayerRecord { name = "Sample", level = 30, vipLevel = 2, createDays = 3 };
        RedPointManager.Create();
        return Backdrop(rootName, titleKey, hintKey);
    }

    /// <summary>A sample's screen under the UI root: a backdrop, a title and a hint.</summary>
    public static GameObject Backdrop(string rootName, string titleKey, string hintKey)
    {
        var uiRoot = GameObject.Find(Zomu.Client.Core.Net.Engine.UIRootName) ?? throw new InvalidOperationException("a sample's screen needs the UI root");
        var root = Child(uiRoot.transform, rootName, Vector2.Zero);
        root.AddComponent<UIPanel>().depth = 30;
        var plate = Child(root.transform, "Bg", Vector2.Zero).AddComponent<UISprite>();
        plate.spriteName = "kit_bg";
        plate.color = new Color(0.2f, 0.23f, 0.3f, 1f);
        plate.SetDimensions(1260, 700);
        Text(root.transform, "Title", new Vector2(0, 300), 800, 30, titleKey);
        Text(root.transform, "Hint", new Vector2(0, 255), 900, 20, hintKey);
        return root;
    }

    /// <summary>A touchable button under <paramref name="parent"/>: a plate, a label showing a language key, and a hidden red dot "Mark".</summary>
    public static GameObject Button(Transform parent, string name, Vector2 at, Vector2 size, string textKey, Color plate, UIEventListener.VoidDelegate onClick)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        var widget = go.AddComponent<UIWidget>();
        widget.SetDimensions((int)size.X, (int)size.Y);
        widget.depth = 20;
        go.AddComponent<BoxCollider>();
        go.AddComponent<UIButton>();
        var bg = Child(go.transform, "Bg", Vector2.Zero).AddComponent<UISprite>();
        bg.spriteName = "btn_" + name;
        bg.color = plate;
        bg.SetDimensions((int)size.X, (int)size.Y);
        bg.depth = 20;
        var label = Text(go.transform, "Label", Vector2.Zero, (int)size.X - 10, 22, textKey);
        label.depth = 21;
        var mark = Child(go.transform, "Mark", new Vector2(size.X / 2 - 8, size.Y / 2 - 8)).AddComponent<UISprite>();
        mark.spriteName = "red_dot";
        mark.color = new Color(0.95f, 0.15f, 0.15f, 1f);
        mark.SetDimensions(22, 22);
        mark.depth = 22;
        mark.gameObject.SetActive(false);
        MyEventListener.Get(go).onClick = onClick;
        return go;
    }

    /// <summary>A label under <paramref name="parent"/> that shows a language key in the player's language, and again after a switch.</summary>
    public static UILabel Text(Transform parent, string name, Vector2 at, int width, int fontSize, string textKey)
    {
        var go = Child(parent, name, at);
        var label = go.AddComponent<UILabel>();
        label.fontSize = fontSize;
        label.SetDimensions(width, fontSize + 10);
        label.depth = 21;
        var text = go.AddComponent<LanguageText>();
        text.id = textKey;
        text.RefreshLabelText();
        return label;
    }

    /// <summary>A label under <paramref name="parent"/> showing a text as given: a sample's own report line.</summary>
    public static UILabel Plain(Transform parent, string name, Vector2 at, int width, int fontSize, string text)
    {
        var label = Child(parent, name, at).AddComponent<UILabel>();
        label.fontSize = fontSize;
        label.SetDimensions(width, fontSize + 10);
        label.depth = 21;
        label.text = text;
        return label;
    }

    public static GameObject Child(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        return go;
    }

    public sealed class SampleManager : UIManager
    {
        protected override GameObject? LoadViewTemplate(string path)
        {
            if (BuiltinResources.Contains(path)) return base.LoadViewTemplate(path);
            var json = GalleryScene.LoadLayoutText(path);
            return json is null ? null : ViewLayout.Parse(json, path);
        }
    }
}
