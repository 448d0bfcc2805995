/*
 * Builds a test screen for the client's effect scripts and logs lines that a script can wait on.
 * Register ties Build to the scene name; Build creates the engine root, installs the content and
 * loads the atlas before it makes any sprite, then adds one object for each effect. The effects
 * run by themselves through their own components. The nested Watcher only observes: each frame it
 * scans the UI root for touch effects and rewrites the card's caption.
 */
using System.Globalization;
using System.Numerics;
using Zomu.Client;
using Zomu.Client.Core.Net;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Resources.Scripts;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The effect scripts outside a battle on the installed content: a touch shows "FX_dianji" where it lands (and the
/// effect removes itself), a looping sprite-frame animation beside its turning sprite, a plate that destroys itself
/// after a few seconds, and a card model shown after a wait, playing a state, then removed.
/// </summary>
public static class SceneScriptsSampleScene
{
    public const string Name = "SceneScripts";
    public const string RootName = "SceneScripts";
    public const string ReadyLine = "sample SceneScripts: ready";
    /// <summary>
    /// Only the start of the logged line: Watcher appends the rounded x, y and z, joined by commas.
    /// </summary>
    public const string TouchLine = "sample SceneScripts: touch effect at ";
    public const string AtlasName = "SceneFx";
    public const string CardModel = "card_4";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var uiRoot = ClientBoot.BuildEngineRoot(EngineSettings.Current, true);
        // On false the reason is already logged and the build stops here, so the ready line is not
        // written and only the engine root exists.
        if (!SampleSupport.InstallBuiltContent()) return;
        // Must come after the install and before RollFace, which looks the atlas up by this name
        // and draws nothing if it isn't found.
        AssetMgr.LoadAtlas(AtlasName);
        var screen = SampleSupport.Child(uiRoot.transform, RootName, Vector2.Zero);
        screen.AddComponent<UIPanel>().depth = 30;
        var plate = SampleSupport.Child(screen.transform, "Bg", Vector2.Zero).AddComponent<UISprite>();
        plate.spriteName = "kit_bg";
        plate.color = new Color(0.14f, 0.17f, 0.22f, 1f);
        plate.SetDimensions(1260, 700);
        Caption(screen.transform, "Title", new Vector2(0, 310), 28, "Effect scripts");
        Caption(screen.transform, "Hint", new Vector2(0, 270), 20, "Touch anywhere: the touch effect shows where you touch");

        var frames = Sprite(screen.transform, "Frames", new Vector2(-420, 60), "se_frame_1");
        var roll = Sprite(screen.transform, "Roll", new Vector2(-260, 60), "");
        RollFace(roll.transform);
        var control = frames.gameObject.AddComponent<SpecialEffectsControl>();
        (control.sprite, control.PreName, control.count, control.pertime, control.loop) = (frames, "se_frame_", 4, 0.25f, true);
        (control.rollsprite, control.rollspeed) = (roll, 0.25f);
        // Called last, once the sprites, count and times are set. The caption below repeats the 4
        // frames and 0.25 s as fixed text, so change them together.
        control.ReSetTi(true);
        Caption(screen.transform, "FramesCaption", new Vector2(-340, -40), 20, "frames 1 to 4, and a turn every 0.25 s");

        var timed = SampleSupport.Child(screen.transform, "Timed", new Vector2(340, 60));
        var timedPlate = timed.AddComponent<UISprite>();
        timedPlate.spriteName = "se_timed";
        timedPlate.color = new Color(0.8f, 0.35f, 0.3f, 1f);
        timedPlate.SetDimensions(220, 60);
        timedPlate.depth = 10;
        // Caption gives labels depth 21; 11 keeps this one just above its plate at 10. The "4 s"
        // is fixed text and has to match _time on the next line.
        Caption(timed.transform, "Label", Vector2.Zero, 20, "gone after 4 s").depth = 11;
        timed.AddComponent<DestroyThisTimedOnce>()._time = 4f;

        var card = SampleSupport.Child(screen.transform, "Card", new Vector2(340, -120));
        var wait = card.AddComponent<WaitAnimatorThisTimed>();
        (wait.cardName, wait.action, wait.waitAnimatorTime, wait.destroyTime) = (CardModel, "idle", 1f, 6f);
        var state = Caption(screen.transform, "CardState", new Vector2(340, -160), 20, "");
        // Watcher gets the UI root, not this screen, because it looks for touch effects among the
        // root's direct children.
        screen.AddComponent<Watcher>().Watch(uiRoot.transform, wait, state);

        new GameObject("Touches").AddComponent<OnClickFX>();
        // Says that the screen is built, not that the card model has loaded; the CardState caption
        // tells that.
        EngineLog.Info(ReadyLine);
    }

    private static UISprite Sprite(Transform parent, string name, Vector2 at, string spriteName)
    {
        var sprite = SampleSupport.Child(parent, name, at).AddComponent<UISprite>();
        sprite.atlasName = AtlasName;
        sprite.spriteName = spriteName;
        sprite.SetDimensions(128, 128);
        sprite.depth = 10;
        return sprite;
    }

    /// <summary>
    /// The turning sprite's face: a quad of its atlas picture, since a mesh follows its object's rotation where a
    /// sprite's rectangle stays upright.
    /// </summary>
    private static void RollFace(Transform roll)
    {
        // Without the atlas, its texture or the "se_roll" entry, the sprite gets no face and
        // nothing is logged.
        if (UIAtlas.Find(AtlasName) is not { texture: { } texture } atlas || atlas.GetSprite("se_roll") is not { } s) return;
        var face = SampleSupport.Child(roll, "Face", Vector2.Zero);
        var mesh = Mesh.Grid(2, 2, new Vector2(128, 128));
        var (u0, u1) = (s.x / (float)texture.width, (s.x + s.width) / (float)texture.width);
        // The sprite's y counts down from the top of the texture while v counts up, hence the
        // flip. In a 256 by 256 texture, a 128 by 128 sprite at (128, 0) gives u 0.5 to 1 and v
        // 0.5 to 1.
        var (v0, v1) = (1f - ((s.y + s.height) / (float)texture.height), 1f - (s.y / (float)texture.height));
        mesh.uv = Array.ConvertAll(mesh.uv, uv => new Vector2(u0 + (uv.X * (u1 - u0)), v0 + (uv.Y * (v1 - v0))));
        face.AddComponent<MeshFilter>().mesh = mesh;
        face.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "se_roll", mainTexture = texture, renderQueue = 10 };
    }

    private static UILabel Caption(Transform parent, string name, Vector2 at, int size, string text) =>
        SampleSupport.Plain(parent, name, at, 900, size, text);

    /// <summary>Says where each new touch effect stands, and what the card model is doing.</summary>
    private sealed class Watcher : Behaviour
    {
        private readonly HashSet<GameObject> _seen = [];
        private Transform? _root;
        private WaitAnimatorThisTimed? _wait;
        private UILabel? _state;

        public void Watch(Transform root, WaitAnimatorThisTimed wait, UILabel state) => (_root, _wait, _state) = (root, wait, state);

        public override void Update()
        {
            if (_root == null) return;
            for (var i = 0; i < _root.childCount; i++)
            {
                var child = _root.GetChild(i).gameObject;
                // A prefix match, so a name with a suffix counts too. Add returns false for an
                // object already reported, which keeps it to one line per effect.
                if (!child.name.StartsWith(OnClickFX.EffectName, StringComparison.Ordinal) || !_seen.Add(child)) continue;
                var p = child.transform.localPosition;
                // Invariant culture keeps the numbers alike on every machine: (12.6, -40.2, 0) is
                // logged as 13,-40,0.
                EngineLog.Info(TouchLine + string.Join(",", new[] { p.X, p.Y, p.Z }.Select(v => MathF.Round(v).ToString(CultureInfo.InvariantCulture))));
            }
            // Entries were not null when added; dropping those that now compare equal to null
            // keeps the set from growing with each touch.
            _seen.RemoveWhere(go => go == null);
            if (_wait == null || _state == null) return;
            // isOut is read together with the model: with a model it separates shown from hidden,
            // without one it separates removed from not loaded yet.
            _state.text = _wait.modelTransform != null
                ? "card model " + CardModel + (_wait.isOut ? ": shown, playing " + _wait.action : ": hidden")
                : "card model " + CardModel + (_wait.isOut ? ": removed" : ": not loaded");
        }
    }
}
