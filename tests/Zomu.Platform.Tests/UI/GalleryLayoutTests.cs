/*
 * Loads the gallery layout from the content folder, places it on a UIScreen and checks that it
 * loads without errors or warnings, holds the listed component kinds and produces the expected
 * draw commands. GalleryPath finds the layout on disk, and the palette beside it is made current
 * just for the load. Log capture starts before loading, so messages from parsing, instantiating
 * and ticking are all seen.
 */
using Zomu.Platform.Drawing;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Platform.Tests.UI;

[Collection(EngineLogCollection.Name)]
public class GalleryLayoutTests
{
    private static string GalleryPath()
    {
        // Climbs from the folder of the test binaries towards the root and takes the first
        // ancestor that holds the file; past the root, Parent is null and the loop ends in the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "ui", "gallery.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("content/ui/gallery.json not found above the test folder");
    }

    [Fact]
    public void The_gallery_layout_loads_cleanly_shows_every_widget_kind_and_draws()
    {
        using var capture = new LogCapture();
        var ui = new UIScreen();
        // The current palette is static, so it is saved here and restored in the finally block
        // even if loading throws.
        var palette = LayoutPalette.Current;
        LayoutPalette.Current = LayoutPalette.Parse(File.ReadAllText(Path.Combine(Path.GetDirectoryName(GalleryPath())!, "palette.json")), "palette.json");
        GameObject? template;
        try
        {
            template = ViewLayout.Load(GalleryPath());
        }
        finally
        {
            LayoutPalette.Current = palette;
        }
        Assert.NotNull(template);
        // The loaded object serves as a template; the copy under the root is the one that ticks
        // and draws.
        var gallery = EngineObject.Instantiate(template!, ui.Root.transform);
        ui.Host.Run(3);
        Assert.Empty(capture.Errors);
        Assert.DoesNotContain(capture.Lines, l => l.Level == Diagnostics.LogLevel.Warning);

        Type[] kinds = [typeof(UIPanel), typeof(UILabel), typeof(UISprite), typeof(UITexture), typeof(UIButton), typeof(UIToggle), typeof(UIInput),
            typeof(UISlider), typeof(UIProgressBar), typeof(UIPopupList), typeof(UIScrollView), typeof(UIDragScrollView), typeof(UIGrid), typeof(UITable),
            typeof(UIEventListener), typeof(TweenAlpha), typeof(TweenPosition), typeof(TweenScale), typeof(TweenRotation), typeof(TweenColor)];
        // Inactive children are included, and GetType gives the exact type, so a derived component
        // does not count as its base.
        var present = gallery.GetComponentsInChildren<Component>(true).Select(c => c.GetType()).ToHashSet();
        Assert.All(kinds, k => Assert.Contains(k, present));

        var toggle = gallery.transform.Find("Toggles/First")!.gameObject.GetComponent<UIToggle>()!;
        // This and the scroll bar are references from one object to another, which the layout
        // loader has to resolve.
        Assert.NotNull(toggle.activeSprite);
        Assert.NotNull(gallery.transform.Find("ScrollView")!.gameObject.GetComponent<UIScrollView>()!.verticalScrollBar);

        var draw = ui.Draw();
        var ops = draw.AsSpan().ToArray().Select(c => c.op).ToHashSet();
        // The first set is the required minimum; further kinds of command are allowed.
        Assert.Superset(new HashSet<DrawOp> { DrawOp.Rect, DrawOp.Text, DrawOp.PushClip, DrawOp.PopClip }, ops);
        Assert.Contains(draw.AsSpan().ToArray(), c => c.grey);
    }
}
