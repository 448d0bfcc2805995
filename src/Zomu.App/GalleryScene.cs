/*
 * Builds a UI root with its camera, puts an instance of the "gallery" layout under it, then adds
 * in code a texture, a live model view, listener callbacks, a radar and two stars. Build sets the
 * order: the atlas is registered before the layout is parsed, and the later steps hang their
 * objects on the instantiated gallery, so they are skipped when its layout is missing or does not
 * parse. Layout texts and the texture come from the bundles under assets first, then from a
 * content folder at or above the program's own. Each parsed layout serves only as a template,
 * destroyed once it has been instantiated.
 */
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Drawing;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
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
    public const string RadarLayout = "gallery_radar";
    public const string StarsName = "Stars";

    /// <summary>Where the stars stand: below the radar.</summary>
    private static readonly System.Numerics.Vector2 StarsPosition = new(500, -90);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, Build);
    }

    private static void Build()
    {
        var rootObject = new GameObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        root.manualWidth = 1280;
        var camera = new GameObject("Camera");
        camera.transform.SetParent(rootObject.transform, false);
        camera.AddComponent<UICamera>();

        // A missing texture does not stop the scene: the atlas is left out, and the texture widget
        // below is given null.
        var texture = LoadTexture("gradient");
        if (texture is not null)
        {
            // The one sprite covers 16 by 16 pixels from the corner; its border of 5 on each side
            // leaves a middle of 16 - 5 - 5 = 6 pixels each way.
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
        // Unlike the missing text above, a layout that does not parse ends the build without a
        // message from here.
        if (template is null) return;
        var gallery = EngineObject.Instantiate(template, rootObject.transform);
        EngineObject.Destroy(template);

        // The paths given to Find must match the object names in the layout; a widget that is not
        // found is skipped silently.
        var textureView = gallery.transform.Find("Textures/Texture")?.gameObject.GetComponent<UITexture>();
        if (textureView is not null) textureView.mainTexture = texture;
        // a camera of its own renders a model into the texture widget, away from everything else in the scene
        var renderView = gallery.transform.Find("Textures/RenderView")?.gameObject.GetComponent<UITexture>();
        // The stage, its box and its camera are made only when there is a widget to show them.
        if (renderView is not null) renderView.renderTexture = ModelView(new RenderTexture(220, 128));

        var listener = gallery.transform.Find("Listener")?.gameObject;
        var caption = gallery.transform.Find("Listener/Label")?.gameObject.GetComponent<UILabel>();
        if (listener is not null && caption is not null)
        {
            var events = UIEventListener.Get(listener);
            events.onClick = _ => caption.text = "[9cff9c]Clicked[-]";
            // A release assigns the caption to itself, so "Pressed" stays until a click or a drag
            // replaces it.
            events.onPress = (_, down) => caption.text = down ? "Pressed" : caption.text;
            events.onDrag = (_, delta) => caption.text = $"Dragging {delta.X:0}, {delta.Y:0}";
        }

        AddRadar(gallery);
        AddStars(gallery);
    }

    /// <summary>The star widget twice beside the radar, shown earned and missed as a view of stars would show them.</summary>
    private static void AddStars(GameObject gallery)
    {
        // Either failure, no text or no parse, ends in the same error and leaves the rest of the
        // gallery standing.
        if (LoadLayoutText(Zomu.Client.Battle.Presentation.UIStar.ViewPath) is not { } json || ViewLayout.Parse(json, Zomu.Client.Battle.Presentation.UIStar.ViewPath) is not { } template)
        {
            EngineLog.Error("gallery: the star's layout \"" + Zomu.Client.Battle.Presentation.UIStar.ViewPath + "\" is missing; the gallery shows no stars");
            return;
        }
        var stars = new GameObject(StarsName);
        stars.transform.SetParent(gallery.transform, false);
        stars.transform.localPosition = new System.Numerics.Vector3(StarsPosition.X, StarsPosition.Y, 0);
        var caption = new GameObject("Caption");
        caption.transform.SetParent(stars.transform, false);
        caption.transform.localPosition = new System.Numerics.Vector3(0, 50, 0);
        var label = caption.AddComponent<UILabel>();
        label.width = 260;
        label.height = 24;
        label.fontSize = 16;
        label.text = "Stars (earned, missed)";
        for (var i = 0; i < 2; i++)
        {
            var star = EngineObject.Instantiate(template, stars.transform);
            star.name = i == 0 ? "Earned" : "Missed";
            // The pair stands 80 units apart around the parent's centre: the earned star at -40,
            // the missed one at 40.
            star.transform.localPosition = new System.Numerics.Vector3(i == 0 ? -40 : 40, 0, 0);
            star.GetComponent<Zomu.Client.Battle.Presentation.UIStar>()?.Show(i == 0, 0);
        }
        EngineObject.Destroy(template);
    }

    /// <summary>
    /// The card screens' attribute radar beside the toolkit's widgets: a layout of its own, as its drawer is the
    /// client's component and the gallery layout stays the toolkit's alone.
    /// </summary>
    private static void AddRadar(GameObject gallery)
    {
        if (LoadLayoutText(RadarLayout) is not { } json || ViewLayout.Parse(json, RadarLayout) is not { } template)
        {
            EngineLog.Error("gallery: the radar's layout \"" + RadarLayout + "\" is missing; the gallery shows no radar");
            return;
        }
        var radar = EngineObject.Instantiate(template, gallery.transform);
        // The name is read from the template, so this has to come before the template is
        // destroyed.
        radar.name = template.name;
        EngineObject.Destroy(template);
    }

    private static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Returns null only when both places fail: a bundle that does not load, or lacks the layout,
    /// falls through to the source tree.
    /// </summary>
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
        // The same order as for layouts: the bundle's texture wins, and the PNG is decoded only
        // when the bundle gives none.
        if (File.Exists(bundlePath) && AssetBundle.LoadFromFile(bundlePath)?.LoadAsset(name, AssetKind.Texture) is Texture2D t) return t;
        var source = FindContentFile(Path.Combine("textures", name + ".png"));
        return source is null ? null : Texture2D.LoadImage(name, File.ReadAllBytes(source), source);
    }

    /// <summary>A file under content/ of the source tree the program runs from, for development runs.</summary>
    private static string? FindContentFile(string relative)
    {
        // Climbs from the program's folder to the drive's root, and the nearest match wins: from
        // /a/b it tries /a/b/content, then /a/content, then /content.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", relative);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>A turning box far below the screen's world, seen by a camera that draws only into <paramref name="target"/>.</summary>
    private static RenderTexture ModelView(RenderTexture target)
    {
        var stage = new GameObject("ModelStage");
        // The distance keeps the box out of the other cameras' way; the model and its camera are
        // children of the stage and move with it.
        stage.transform.position = new System.Numerics.Vector3(0, -1000, 0);
        var model = new GameObject("Model");
        model.transform.SetParent(stage.transform, false);
        var box = model.AddComponent<BoxRenderer>();
        box.size = new System.Numerics.Vector3(1.2f, 1.2f, 1.2f);
        box.color = new Color(0.85f, 0.45f, 0.35f);
        model.AddComponent<Turn>();
        var eye = new GameObject("ModelCamera");
        eye.transform.SetParent(stage.transform, false);
        eye.transform.localPosition = new System.Numerics.Vector3(0, 1.5f, -3.5f);
        // LookAt is given the stage's world position, while the line above is local: the eye
        // stands at (0, -998.5, -3.5) and looks slightly down at (0, -1000, 0).
        eye.transform.LookAt(stage.transform.position);
        var camera = eye.AddComponent<Camera>();
        camera.targetTexture = target;
        camera.backgroundColor = new Color(0.12f, 0.14f, 0.2f);
        camera.fieldOfView = 40;
        return target;
    }

    private sealed class Turn : Behaviour
    {
        /// <summary>
        /// The angle is in radians, so the frame time used directly gives one radian a second, a
        /// full turn in about 6.3 seconds whatever the frame rate.
        /// </summary>
        public override void Update() =>
            transform.localRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, Zomu.Platform.Timing.Time.deltaTime);
    }
}
