using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The "gallery" scene: every widget kind of the UI toolkit on one screen, from the view layout "gallery" of the
/// packaged ui bundle (or content/ui/gallery.json when running from a source tree without built bundles).
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "gallery";
    public const string AtlasName = "Gallery";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, () => Build(host));
    }

    private static void Build(EngineHost host)
    {
        var rootObject = new GameObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        root.manualWidth = 1280;
        var camera = new GameObject("Camera");
        camera.transform.SetParent(rootObject.transform, false);
        camera.AddComponent<UICamera>();

        var texture = LoadTexture("gradient");
        if (texture is not null)
        {
            var atlas = UIAtlas.FromJson(AtlasName, texture,
                """{ "sprites": [ { "name": "gradient", "x": 0, "y": 0, "width": 16, "height": 16, "border": [5, 5, 5, 5] } ] }""");
            if (atlas is not null) UIAtlas.Register(atlas);
        }

        var json = LoadLayoutText("gallery");
        if (json is null)
        {
            EngineLog.Error("gallery: the layout \"gallery\" was found neither in the packaged ui bundle nor under content/ui");
            return;
        }
        var template = ViewLayout.Parse(json, "gallery");
        if (template is null) return;
        var gallery = EngineObject.Instantiate(template, rootObject.transform);
        EngineObject.Destroy(template);

        var textureView = gallery.transform.Find("Textures/Texture")?.gameObject.GetComponent<UITexture>();
        if (textureView is not null) textureView.mainTexture = texture;
        // a camera renders a model into this once the 3D side draws into render textures
        var renderView = gallery.transform.Find("Textures/RenderView")?.gameObject.GetComponent<UITexture>();
        if (renderView is not null) renderView.renderTexture = new RenderTexture(220, 128);

        var listener = gallery.transform.Find("Listener")?.gameObject;
        var caption = gallery.transform.Find("Listener/Label")?.gameObject.GetComponent<UILabel>();
        if (listener is not null && caption is not null)
        {
            var events = UIEventListener.Get(listener);
            events.onClick = _ => caption.text = "[9cff9c]Clicked[-]";
            events.onPress = (_, down) => caption.text = down ? "Pressed" : caption.text;
            events.onDrag = (_, delta) => caption.text = $"Dragging {delta.X:0}, {delta.Y:0}";
        }
    }

    private static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    internal static string? LoadLayoutText(string name)
    {
        var bundlePath = Path.Combine(AssetsFolder, "ui.ab");
        if (File.Exists(bundlePath))
        {
            var bundle = AssetBundle.LoadFromFile(bundlePath);
            if (bundle?.LoadAsset(name, AssetKind.Layout) is TextAsset text) return text.text;
        }
        var source = FindContentFile(Path.Combine("ui", name + ".json"));
        return source is null ? null : File.ReadAllText(source);
    }

    private static Texture2D? LoadTexture(string name)
    {
        var bundlePath = Path.Combine(AssetsFolder, "textures.ab");
        if (File.Exists(bundlePath) && AssetBundle.LoadFromFile(bundlePath)?.LoadAsset(name, AssetKind.Texture) is Texture2D t) return t;
        var source = FindContentFile(Path.Combine("textures", name + ".png"));
        return source is null ? null : Texture2D.LoadImage(name, File.ReadAllBytes(source), source);
    }

    /// <summary>A file under content/ of the source tree the program runs from, for development runs.</summary>
    private static string? FindContentFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", relative);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
