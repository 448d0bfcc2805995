using System.Text.Json;

namespace Zomu.Rename;

/// <summary>
/// What the repository's data binds by name: the table files (content/config/NAME.txt, read through the row class of
/// that name) and the component types that views (the layouts of content/ui, the effects of content/fx and
/// content/weatherfx, the models of content/models) name in their "type" entries.
/// </summary>
public sealed class DataBindings
{
    /// <summary>The folders of content/ whose JSON files are views of components.</summary>
    public static readonly string[] ViewFolders = ["ui", "fx", "weatherfx", "models"];

    private readonly Dictionary<string, string> _tableFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _layoutComponents = new(StringComparer.Ordinal);

    public static DataBindings Read(string root)
    {
        var bindings = new DataBindings();
        var config = Path.Combine(root, "content", "config");
        if (Directory.Exists(config))
        {
            foreach (var file in Directory.EnumerateFiles(config, "*.txt").Order(StringComparer.Ordinal))
                bindings._tableFiles.TryAdd(Path.GetFileNameWithoutExtension(file), Relative(root, file));
        }
        foreach (var folder in ViewFolders)
        {
            var views = Path.Combine(root, "content", folder);
            if (!Directory.Exists(views)) continue;
            foreach (var file in Directory.EnumerateFiles(views, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                bindings.ReadLayout(root, file);
        }
        return bindings;
    }

    /// <summary>The table file read through a row class of this name, if any.</summary>
    public string? TableFileOf(string typeName) => _tableFiles.GetValueOrDefault(typeName);

    /// <summary>A layout that names a component of this name, if any.</summary>
    public string? LayoutNaming(string typeName) => _layoutComponents.GetValueOrDefault(typeName);

    private void ReadLayout(string root, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"warning: {Relative(root, file)} is no JSON layout ({e.Message}); its component names are not checked");
            return;
        }
        using (document)
        {
            Walk(document.RootElement, Relative(root, file));
        }
    }

    private void Walk(JsonElement node, string file)
    {
        if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in node.EnumerateArray()) Walk(item, file);
            return;
        }
        if (node.ValueKind != JsonValueKind.Object) return;
        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var component in components.EnumerateArray())
            {
                if (component.ValueKind == JsonValueKind.Object && component.TryGetProperty("type", out var type) &&
                    type.ValueKind == JsonValueKind.String && type.GetString() is { Length: > 0 } name)
                {
                    // a layout may name a component by its full name; the short name is what a rename changes
                    _layoutComponents.TryAdd(name[(name.LastIndexOf('.') + 1)..], file);
                }
            }
        }
        if (node.TryGetProperty("children", out var children)) Walk(children, file);
    }

    public static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
