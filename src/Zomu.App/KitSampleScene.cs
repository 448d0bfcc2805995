/*
 * Registers two scenes that share one build routine and part ways at a flag. The common half sets
 * up the UI root, the frame clock and the timer pump, puts the needed views into the asset bundle
 * cache, then starts the panel manager. After that the dialog scene opens a base panel and puts
 * the dialog over it, while the list scene builds a clipped, recycling list by hand and leaves a
 * per-frame component to scroll it. The views have to be cached before a dialog or a cell asks for
 * them, so that step stands ahead of both branches.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Zomu.Client;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Tasks;
using Zomu.Client.Core.Time;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Update;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The shared screens at work: "KitDialog" shows a two-button dialog with its count-down over a sample panel;
/// "KitList" shows a recycling list of 100 entries scrolling by itself, the request wait spinner, and a toast
/// from frame 40 on.
/// </summary>
public static class KitSampleScene
{
    public const string DialogName = "KitDialog";
    public const string ListName = "KitList";
    /// <summary>
    /// A panel id borrowed from the client; Build points it at this sample's own logic and view.
    /// </summary>
    public const EPanelID BaseId = EPanelID.Notice;
    public const string BaseView = "UI_Sample/UI_SampleBase";
    public const string CellView = "UI_Sample/Part_SampleCell";

    /// <summary>How far the list scrolls each frame (UI units).</summary>
    public const float ScrollStep = 6f;

    /// <summary>The toast starts at this frame, so a screenshot some frames later catches it rising.</summary>
    public const int ToastFrame = 40;

    /// <summary>
    /// Only stores the two builders under their names; nothing is created until one of the scenes
    /// is loaded.
    /// </summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(DialogName, () => Build(list: false));
        host.Scenes.Register(ListName, () => Build(list: true));
    }

    private static void Build(bool list)
    {
        var root = ClientBoot.CreateUIRoot();
        FrameClock.Current = EngineFrameClock.Instance;
        SampleSupport.AddTimerPump();
        ProvideViews(UITextDialogPanel.ItemPath, CellView);
        new GameObject("UIManager").AddComponent<SampleSupport.SampleManager>();
        // The table entry is replaced before Open_View is posted, since the message carries only
        // the id and the table decides what it opens.
        PanelTable.Override(BaseId, typeof(BaseLogic), BaseView);
        UILogicManager.Instance.InitManager();
        if (!list)
        {
            // Posted ahead of the dialog, so that the dialog has a panel to lie over.
            MessageCenter.PostMessage(EMessage.Open_View, BaseId);
            UIDialog.ShowTwoBtn("A two-button dialog over a panel.\nIt closes by itself when the count-down ends.",
                "Confirm", "Cancel", () => EngineLog.Info("kit sample: confirmed"), () => EngineLog.Info("kit sample: cancelled"), 9, false);
            return;
        }
        BuildList(root.transform);
        UIWaiting.Show(60f);
    }

    /// <summary>The cell and toast views come from the packaged ui bundle (or content/ui), one small bundle each.</summary>
    private static void ProvideViews(params string[] views)
    {
        // a folder per build: an earlier build's bundles may still be open
        var folder = Path.Combine(Path.GetTempPath(), "zomu-kit-sample-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var view in views)
        {
            // A view without a layout is logged and passed over, so the remaining views are still
            // provided.
            var json = GalleryScene.LoadLayoutText(view);
            if (json is null)
            {
                EngineLog.Error($"kit sample: the view \"{view}\" was found neither in the packaged ui bundle nor under content/ui");
                continue;
            }
            // The same name serves below as the manifest entry and as the cache key; the two must
            // agree for the bundle to be found by it.
            var abName = AssetBundleLoad.GetAssetBundlePath(ResRule.UI_PATH + view + ResRule.PREFAB, AssetBundleType.Multi);
            // Slashes become underscores so that the bundle lies directly in the folder: "a/b/c"
            // gives the file "a_b_c", and no subfolders need to be made.
            var file = Path.Combine(folder, abName.Replace('/', '_'));
            // The braces matter: a zip's directory is written when the archive is disposed, so it
            // must be closed before LoadFromFile reads the file.
            using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
            {
                // The entry takes the last part of the view's path: "UI_Sample/Part_SampleCell"
                // becomes "views/Part_SampleCell.json". For a path without a slash LastIndexOf
                // gives -1, so the whole path is used.
                using var entry = zip.CreateEntry("views/" + view[(view.LastIndexOf('/') + 1)..] + ".json").Open();
                entry.Write(Encoding.UTF8.GetBytes(json));
            }
            AssetBundleManager.instance.AddManifestData(new ManifestData { abName = abName, dependenciesType = DependenciesType.StreamingAssets });
            AssetBundleLoad.instance.CacheAb[abName] = AssetBundle.LoadFromFile(file);
        }
    }

    private static void BuildList(Transform root)
    {
        var frame = new GameObject("ListFrame");
        frame.transform.SetParent(root, false);
        frame.transform.localPosition = new Vector3(-340, -20, 0);
        frame.AddComponent<UIPanel>().depth = 240;
        var back = new GameObject("Bg");
        back.transform.SetParent(frame.transform, false);
        var bg = back.AddComponent<UISprite>();
        bg.spriteName = "list_frame";
        bg.color = new Zomu.Platform.Color(0.3f, 0.32f, 0.4f, 1f);
        bg.SetDimensions(600, 560);
        var caption = new GameObject("Caption");
        caption.transform.SetParent(frame.transform, false);
        caption.transform.localPosition = new Vector3(0, 255, 0);
        var label = caption.AddComponent<UILabel>();
        label.fontSize = 22;
        label.depth = 2;
        label.SetDimensions(560, 30);

        var listObject = new GameObject("List");
        listObject.transform.SetParent(frame.transform, false);
        listObject.transform.localPosition = new Vector3(0, -20, 0);
        var panel = listObject.AddComponent<UIPanel>();
        // One above the frame's panel at 240, so the cells draw over the frame's background.
        panel.depth = 241;
        panel.clipping = UIDrawCall.Clipping.SoftClip;
        // Centred on the list object, 580 wide and 480 high, so it reaches from -240 to 240
        // vertically.
        panel.baseClipRegion = new Vector4(0, 0, 580, 480);
        var sv = listObject.AddComponent<UIScrollView>();
        sv.movement = UIScrollView.Movement.Vertical;
        var gridObject = new GameObject("Grid");
        gridObject.transform.SetParent(listObject.transform, false);
        // Half the clip height less half a cell, 240 - 50 = 190, which puts the first cell's top
        // edge at the top of the clip region.
        gridObject.transform.localPosition = new Vector3(0, 190, 0);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.cellWidth = 580;
        grid.cellHeight = 100;
        grid.maxPerLine = 1;
        var loop = new UILoopGrid<SampleCell>(gridObject, CellView, sv, null);
        loop.UpdateList(Enumerable.Range(1, 100).Select(i => (object?)$"Entry {i} of 100").ToList(), false);
        var scroller = listObject.AddComponent<Scroller>();
        scroller.grid = loop;
        scroller.caption = label;
    }

    /// <summary>Scrolls the list down a little every frame and shows how many cells are alive.</summary>
    private sealed class Scroller : Behaviour
    {
        public UILoopGrid<SampleCell>? grid;
        public UILabel? caption;
        private int _frames;

        public override void Update()
        {
            // Counted before the grid check, and compared for equality, so the toast is asked for
            // once, on the 40th update, even without a grid.
            if (++_frames == ToastFrame) UIDialog.JustShowText("A toast rises and fades");
            if (grid is null) return;
            // A positive y moves the content up, which brings later entries into view from below.
            grid.scrollView.MoveRelative(new Vector3(0, ScrollStep, 0));
            if (caption is not null) caption.text = $"Loop grid: {grid.itemDic.Count} live cells for 100 entries";
        }
    }

    public sealed class SampleCell : GridPartItem, IReleasable
    {
        private UILabel? _label;

        public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
        {
            base.OnBindItemElements(go, parent, initArgs);
            // Looked up once when the cell is bound and kept for later updates; without a "Label"
            // child it stays null and UpdateItem does nothing.
            _label = go.transform.Find("Label")?.gameObject.GetComponent<UILabel>();
        }

        public override void UpdateItem(object? itemData)
        {
            // A cell is reused for other entries, so the text is overwritten even when the item is
            // not a string; otherwise the previous entry's text would remain.
            if (_label is not null) _label.text = itemData as string ?? string.Empty;
        }

        /// <summary>
        /// The cell holds only a reference to a label within its own object, so it has nothing to
        /// release.
        /// </summary>
        public void Dispose()
        {
        }
    }

    private sealed class BasePanel : UIBasePanel
    {
        public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);
    }

    private sealed class BaseLogic : UIBaseLogic<BasePanel>
    {
        public override void InitPanel()
        {
        }
    }
}
