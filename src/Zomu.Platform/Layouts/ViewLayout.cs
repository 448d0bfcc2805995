/*
 * Turns layout JSON into a tree of GameObjects and such a tree back into JSON. Load passes file
 * text to Parse, which builds objects depth first through ReadObject and ReadComponent, then fills
 * the references queued on the way in a second pass. Failures have two levels: an unknown
 * component or a bad component field is logged and skipped, while an exception from the object
 * structure itself ends the whole parse with null. Write walks the tree the same way and omits
 * values equal to the defaults, so its output relies on the reader leaving absent members alone.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Layouts;

/// <summary>
/// View layouts: JSON trees of named objects that stand in for engine prefabs.
/// <code>
/// { "name": "Panel", "active": true, "layer": 5,
///   "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1],
///   "components": [ { "type": "UILabel", "enabled": true, "fields": { "text": "ui_yes" } } ],
///   "children": [ ... ] }
/// </code>
/// Every member but "name" may be left out (rotation is Euler degrees). Parsing yields a template outside any world,
/// which Instantiate copies into one. A component whose type is unknown is logged with the layout's name and the type,
/// and skipped: the rest of the view still loads. A file that is not a layout at all gives null.
/// </summary>
public static class ViewLayout
{
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    /// <summary>The template of <paramref name="json"/>, or null (logged, naming <paramref name="source"/>) when it cannot be read.</summary>
    public static GameObject? Parse(string json, string source)
    {
        JsonObject rootNode;
        try
        {
            // The text "null" parses to a null node and is rejected here together with arrays and
            // bare values.
            rootNode = JsonNode.Parse(json, null, ReadOptions) as JsonObject
                ?? throw new FormatException("the top level is not an object");
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentNullException)
        {
            EngineLog.Error($"view layout '{source}' cannot be read: {e.Message}");
            return null;
        }
        // One list serves the whole tree, because a component may refer to an object that appears
        // later in the JSON.
        var refs = new List<LayoutValues.PendingRef>();
        try
        {
            var root = ReadObject(rootNode, null, source, "", refs);
            ResolveRefs(root, refs);
            return root;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException)
        {
            // Reached by a missing name, a position with two numbers or an "active" that is no
            // bool: the entire view is given up.
            EngineLog.Error($"view layout '{source}' is malformed: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a layout file; a missing or unreadable file is logged and gives null.</summary>
    public static GameObject? Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"view layout '{path}' cannot be opened: {e.Message}");
            return null;
        }
        // The path doubles as the source name in later log messages.
        return Parse(text, path);
    }

    /// <summary>
    /// Builds one object and, recursively, those below it. The parent is null only for the root.
    /// </summary>
    private static GameObject ReadObject(JsonObject node, GameObject? parent, string source, string parentPath, List<LayoutValues.PendingRef> refs)
    {
        var name = node["name"]?.GetValue<string>() ?? throw new FormatException($"an object under '{parentPath}' has no name");
        // Paths start below the root and leave its name out. For root Panel holding Box holding
        // Label they are "", "Box" and "Box/Label", the spelling that "ref" uses.
        var path = parent is null ? "" : parentPath.Length == 0 ? name : parentPath + "/" + name;
        var where = $"view layout '{source}', object '{(path.Length == 0 ? name : path)}'";
        var go = new GameObject(name, null);
        if (parent is not null)
        {
            // Both ends of the link are set by hand and must stay in step. Children keep the order
            // of the JSON array.
            go.transform._parent = parent.transform;
            parent.transform.children.Add(go.transform);
        }
        // A member that is absent or null leaves the new object's own value in place, here and in
        // the lines below.
        if (node["active"] is JsonNode active) go.SetActive(active.GetValue<bool>());
        if (node["layer"] is JsonNode layer) go.layer = layer.GetValue<int>();
        if (node["position"] is JsonNode pos) go.transform.localPosition = (Vector3)ReadVector(pos, typeof(Vector3), where)!;
        if (node["rotation"] is JsonNode rot) go.transform.localEulerAngles = (Vector3)ReadVector(rot, typeof(Vector3), where)!;
        if (node["scale"] is JsonNode scale) go.transform.localScale = (Vector3)ReadVector(scale, typeof(Vector3), where)!;
        if (node["components"] is JsonArray components)
        {
            foreach (var entry in components)
            {
                // Entries that are not objects are passed over without a log message; the same
                // holds for children.
                if (entry is JsonObject c) ReadComponent(c, go, where, refs);
            }
        }
        if (node["children"] is JsonArray children)
        {
            foreach (var child in children)
            {
                if (child is JsonObject c) ReadObject(c, go, source, path, refs);
            }
        }
        // Runs after the children have been read, so nested objects are refreshed before their
        // parent and the root comes last.
        World.RefreshActive(go);
        return go;
    }

    /// <summary>
    /// Vectors never take the reference branch of Read, so the list, owner and field given here go
    /// unused. A malformed vector throws on to Parse.
    /// </summary>
    private static object? ReadVector(JsonNode node, Type type, string where) =>
        LayoutValues.Read(node, type, new List<LayoutValues.PendingRef>(), new object(), null!, where);

    private static void ReadComponent(JsonObject node, GameObject go, string where, List<LayoutValues.PendingRef> refs)
    {
        // A missing type becomes "", which Resolve answers with null, so it is reported like an
        // unknown one.
        var typeName = node["type"]?.GetValue<string>() ?? "";
        var type = ComponentTypes.Resolve(typeName);
        if (type is null)
        {
            EngineLog.Error($"{where}: unknown component type '{typeName}'; the component is skipped");
            return;
        }
        Component component;
        try
        {
            // Needs a public parameterless constructor. Both the lack of one and an exception
            // thrown inside it cost only this component.
            component = (Component)Activator.CreateInstance(type)!;
        }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException)
        {
            EngineLog.Error($"{where}: component type '{typeName}' cannot be made: {e.Message}; the component is skipped");
            return;
        }
        // Set before attaching: the setter of an unattached Behaviour only stores the flag and
        // starts no enable or disable step. A value that is no bool throws and ends the whole
        // parse.
        if (component is Behaviour b && node["enabled"] is JsonNode enabled) b.enabled = enabled.GetValue<bool>();
        // Fields are filled before AttachComponent too, except references, which are still null at
        // that point.
        if (node["fields"] is JsonObject fields) LayoutValues.ReadFields(fields, component, refs, where);
        go.AttachComponent(component);
    }

    /// <summary>
    /// Must run after the whole tree is read. One failed reference is logged and the rest are still
    /// resolved.
    /// </summary>
    private static void ResolveRefs(GameObject root, List<LayoutValues.PendingRef> refs)
    {
        foreach (var r in refs)
        {
            // The empty path stands for the root itself and is handled without a search.
            var node = r.Path.Length == 0 ? root.transform : root.transform.Find(r.Path);
            object? value = null;
            if (node is not null)
            {
                var wanted = r.Field.FieldType;
                // The field's type decides what is taken from the object found: a field of
                // GameObject or one of its base types gets the object, any other the component of
                // that type.
                value = wanted.IsAssignableFrom(typeof(GameObject)) ? node.gameObject : node.gameObject.GetComponent(wanted);
            }
            if (value is null)
            {
                EngineLog.Error($"{r.Where}: field '{r.Field.Name}' refers to '{r.Path}', which holds no {r.Field.FieldType.Name}; left empty");
                continue;
            }
            r.Field.SetValue(r.Target, value);
        }
    }

    // ---- writing ---------------------------------------------------------------------------------

    /// <summary>The layout JSON of a tree; references to objects outside the tree are left out.</summary>
    public static string Write(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Gives the path a "ref" needs. A component yields the path of its object, since the
        // field's type picks the component again on reading.
        string? PathOf(EngineObject target)
        {
            var go = target as GameObject ?? (target as Component)?.gameObject;
            // This check also guards the loop below, which climbs until it meets the root and
            // would otherwise run past the top of another tree.
            if (go is null || !go.transform.IsChildOf(root.transform)) return null;
            var names = new List<string>();
            // Names are gathered from the bottom up, Label then Box, and reversed to "Box/Label".
            // For the root nothing is gathered and the path is "".
            for (var t = go.transform; !ReferenceEquals(t, root.transform); t = t.parent!) names.Add(t.gameObject.name);
            names.Reverse();
            return string.Join('/', names);
        }
        return WriteObject(root, PathOf).ToJsonString(WriteOptions);
    }

    private static JsonObject WriteObject(GameObject go, Func<EngineObject, string?> pathOf)
    {
        var node = new JsonObject { ["name"] = go.name };
        // These conditions must match the values a new GameObject starts with, because the reader
        // does not touch omitted members.
        if (!go.activeSelf) node["active"] = false;
        if (go.layer != 0) node["layer"] = go.layer;
        var t = go.transform;
        if (t.localPosition != Vector3.Zero) node["position"] = LayoutValues.Write(t.localPosition, pathOf);
        // The test uses the quaternion, but Euler degrees are written, as ReadObject expects.
        if (t.localRotation != Quaternion.Identity) node["rotation"] = LayoutValues.Write(t.localEulerAngles, pathOf);
        if (t.localScale != Vector3.One) node["scale"] = LayoutValues.Write(t.localScale, pathOf);
        var components = new JsonArray();
        foreach (var c in go.components)
        {
            // The Transform is already covered by position, rotation and scale, and ComponentTypes
            // refuses it as a layout type.
            if (c is Transform || c.destroyed) continue;
            var entry = new JsonObject { ["type"] = ComponentTypes.NameOf(c.GetType()) };
            if (c is Behaviour { enabled: false }) entry["enabled"] = false;
            // A fresh instance supplies the defaults, so each written component type needs a
            // public parameterless constructor, which runs once per component.
            var fields = LayoutValues.WriteFields(c, pathOf, Activator.CreateInstance(c.GetType()));
            if (fields.Count > 0) entry["fields"] = fields;
            components.Add(entry);
        }
        if (components.Count > 0) node["components"] = components;
        var children = new JsonArray();
        foreach (var child in t.children)
        {
            if (!child.gameObject.destroyed) children.Add(WriteObject(child.gameObject, pathOf));
        }
        if (children.Count > 0) node["children"] = children;
        return node;
    }
}
