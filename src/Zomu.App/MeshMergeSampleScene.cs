/*
 * Builds a screen that merges meshes in two ways and reports the outcome of the first. The source
 * grids are created complete under one root before the merging component is added, and the parts
 * it leaves are then found by name, counted, captioned and logged. The quads get their template
 * through a property and carry their atlas on their own renderer, where the button's handler picks
 * it up at each press. The textures come from a checker generator, so no image files are needed.
 */
using System.Numerics;
using Zomu.Client.Resources.Scripts;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The mesh mergers at work: three textured grids of 30,000, 30,000 and 10,000 vertices under one root merged by
/// <see cref="CombineMeshes"/> into two parts, and <see cref="TestQuadDiagonal"/>'s fifty quads merged over one atlas.
/// The "Atlas" button swaps the merged grids for the atlas the quads were packed into.
/// </summary>
public static class MeshMergeSampleScene
{
    public const string Name = "MeshMerge";
    public const string RootName = "MeshMerge";
    /// <summary>
    /// The log line goes on from here with each merged part's name and vertex count, separated by
    /// commas.
    /// </summary>
    public const string LinePrefix = "sample MeshMerge: ";

    /// <summary>The three sources' grid sizes (columns, rows): 30,000, 30,000 and 10,000 vertices.</summary>
    public static readonly (int Columns, int Rows)[] SourceGrids = [(150, 200), (200, 150), (100, 100)];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    /// <summary>The three source meshes, side by side, two sharing one material: the root's children before the merge.</summary>
    public static GameObject BuildSources(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // One material object is handed to both the first and the third grid, so the two share it
        // by reference and not merely by look.
        var stone = new Material { name = "stone", mainTexture = Checker("stone", new Color(0.85f, 0.55f, 0.3f, 1), new Color(0.45f, 0.25f, 0.15f, 1)) };
        var moss = new Material { name = "moss", mainTexture = Checker("moss", new Color(0.45f, 0.8f, 0.4f, 1), new Color(0.15f, 0.35f, 0.2f, 1)) };
        var root = new GameObject("Sources");
        root.transform.SetParent(parent, false);
        Material[] materials = [stone, moss, stone];
        float[] xs = [-200, 0, 200];
        // The materials and x positions are picked by the same index, so a grid added to
        // SourceGrids needs an entry in both arrays, or the loop runs past their end.
        for (var i = 0; i < SourceGrids.Length; i++)
        {
            var (columns, rows) = SourceGrids[i];
            var go = new GameObject("Grid" + (i + 1));
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(xs[i], i == 2 ? -40 : 0, 0);
            // The width stays at 180 and the height follows the grid's proportions: 150 by 200
            // gives 240, 200 by 150 gives 135. The cast keeps the division from dropping its
            // fraction.
            var mesh = Mesh.Grid(columns, rows, new Vector2(180, 180 * rows / (float)columns));
            mesh.name = "grid" + (i + 1);
            go.AddComponent<MeshFilter>().mesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = materials[i];
        }
        return root;
    }

    private static void Build()
    {
        var uiRoot = Zomu.Client.ClientBoot.CreateUIRoot();
        var screen = SampleSupport.Child(uiRoot.transform, RootName, Vector2.Zero);
        screen.AddComponent<UIPanel>().depth = 30;
        var plate = SampleSupport.Child(screen.transform, "Bg", Vector2.Zero).AddComponent<UISprite>();
        plate.spriteName = "kit_bg";
        plate.color = new Color(0.16f, 0.18f, 0.24f, 1f);
        plate.SetDimensions(1260, 700);
        Caption(screen.transform, "Title", new Vector2(0, 310), 28, "Mesh merging");

        var merged = SampleSupport.Child(screen.transform, "Merged", new Vector2(-260, 20));
        var sources = BuildSources(merged.transform);
        // Added only once all three children are in place, because the loop below reads the merged
        // parts straight away.
        sources.AddComponent<CombineMeshes>();
        var texts = new List<string>();
        // Parts are numbered from 1 and the first missing number ends the loop, so a gap in the
        // numbering would hide the later ones. A part without a mesh counts as 0 vertices.
        for (var k = 1; sources.transform.Find("Merged part " + k) is { } part; k++)
            texts.Add(part.name + " " + (part.gameObject.GetComponent<MeshFilter>()?.mesh?.vertexCount ?? 0) + " vertices");
        var line = LinePrefix + string.Join(", ", texts);
        Caption(screen.transform, "Parts", new Vector2(-260, -260), 20, string.Join(", ", texts));

        var quads = SampleSupport.Child(screen.transform, "Quads", new Vector2(200, -200));
        quads.transform.localScale = new Vector3(8, 8, 8);
        // the row runs along x and z; tilted back, its depth shows as height on the screen
        quads.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 3);
        var dall = quads.AddComponent<TestQuadDiagonal>();
        // Set after the component is added, so the component cannot read it while it is being
        // added.
        dall.quadPrefab = QuadTemplate();
        Caption(screen.transform, "QuadsCaption", new Vector2(390, -260), 20, TestQuadDiagonal.QuadCount + " quads, one mesh");

        var atlasView = SampleSupport.Child(screen.transform, "AtlasView", new Vector2(-260, 20));
        var atlasTexture = atlasView.AddComponent<UITexture>();
        atlasTexture.SetDimensions(480, 480);
        atlasTexture.depth = 5;
        // Hidden at first; the merged grids occupy the same spot until the button is pressed.
        atlasView.SetActive(false);
        var button = SampleSupport.Child(screen.transform, "Atlas", new Vector2(520, 300));
        var face = button.AddComponent<UISprite>();
        face.spriteName = "btn_atlas";
        face.color = new Color(0.3f, 0.5f, 0.8f, 1);
        face.SetDimensions(160, 48);
        face.depth = 20;
        // Gives the button an area that the pointer can hit; the sprite alone only draws it.
        button.AddComponent<BoxCollider>();
        Caption(button.transform, "Label", Vector2.Zero, 20, "Atlas").depth = 21;
        UIEventListener.Get(button).onClick = _ =>
        {
            // Read at each press and not while building, so the atlas may be made later than this
            // handler. Without one the views still swap, but the texture is left as it was.
            if (quads.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture is { } atlas)
            {
                // shown whole, at its own proportions
                var fit = MathF.Min(560f / atlas.width, 480f / atlas.height);
                atlasTexture.mainTexture = atlas;
                // The smaller of the two ratios keeps both sides within 560 by 480: an atlas of
                // 1024 by 512 is shown at 560 by 280, and one of 512 by 512 is reduced to 480 by
                // 480. A small atlas is enlarged in the same way.
                atlasTexture.SetDimensions((int)(atlas.width * fit), (int)(atlas.height * fit));
            }
            merged.SetActive(!merged.activeSelf);
            // Taken from the state just set above, so exactly one of the two views is switched on
            // after each press.
            atlasView.SetActive(!merged.activeSelf);
        };
        EngineLog.Info(line);
    }

    /// <summary>A unit quad with a light texture; outside the UI root, so only its copies are drawn.</summary>
    private static GameObject QuadTemplate()
    {
        var quad = new GameObject("Quad");
        // Columns and rows count vertices, so 2 by 2 is a single quad with four corners.
        var mesh = Mesh.Grid(2, 2, Vector2.One);
        mesh.name = "quad";
        quad.AddComponent<MeshFilter>().mesh = mesh;
        quad.AddComponent<MeshRenderer>().sharedMaterial = new Material { name = "quad", mainTexture = Checker("quad", new Color(0.95f, 0.95f, 1f, 1), new Color(0.6f, 0.75f, 1f, 1)) };
        return quad;
    }

    private static UILabel Caption(Transform parent, string name, Vector2 at, int size, string text) =>
        SampleSupport.Plain(parent, name, at, 900, size, text);

    /// <summary>A checked texture of two colours, eight squares a side.</summary>
    public static Texture2D Checker(string name, Color a, Color b, int size = 64)
    {
        // Four bytes a pixel, red, green, blue and alpha, row after row.
        var pixels = new byte[size * size * 4];
        // At least 1, since a size below 8 would give 0 and the divisions below would fail. The
        // default of 64 gives squares 8 pixels wide.
        var cell = Math.Max(1, size / 8);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The colour changes with each square in either direction: at size 64, pixel (8,
                // 0) has the sum 1 and takes the second colour, while (8, 8) has the sum 2 and
                // takes the first.
                var c = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
                // The first of the pixel's four bytes: at size 64, pixel (1, 2) starts at (128 +
                // 1) * 4 = 516. Alpha is then written as 255 whatever the colours hold, and the
                // other components are expected between 0 and 1.
                var i = ((y * size) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), 255);
            }
        }
        return new Texture2D(name, size, size, pixels);
    }
}
