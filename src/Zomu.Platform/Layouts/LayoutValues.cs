/*
 * Converts values in both directions between JSON nodes and the serialized fields of C# objects,
 * going by the declared type when reading and by the runtime type when writing. ReadFields and the
 * readers it calls recurse into each other, so a nested object follows the same rules as a
 * top-level one. The readers signal a bad value by throwing, and ReadFields catches it for the
 * innermost field concerned. A reference cannot be set while its target may still be unread, so it
 * is queued in a list that ViewLayout works through once the tree is complete.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Layouts;

/// <summary>
/// Field values between JSON and C#: numbers, bools, strings, enums (by member name or number), vectors, quaternions
/// and colours (arrays, objects or a name of the <see cref="LayoutPalette"/>), arrays and lists, nested plain types (objects of their fields), and references
/// to objects of the same layout ({"ref": "path/from/root"}, "" being the root itself).
/// </summary>
internal static class LayoutValues
{
    /// <summary>
    /// A reference waiting for the whole tree: Field of Target is to receive what Path leads to.
    /// Where only prefixes the error ViewLayout.ResolveRefs logs when nothing fits.
    /// </summary>
    internal sealed record PendingRef(object Target, FieldInfo Field, string Path, string Where);

    /// <summary>
    /// The owner and field matter only to the reference branch; for other types a caller may pass
    /// dummies, as ViewLayout.ReadVector does.
    /// </summary>
    internal static object? Read(JsonNode? node, Type type, List<PendingRef> refs, object owner, FieldInfo field, string where)
    {
        // An explicit null replaces the field's initial value: an int field that starts at 5
        // becomes 0, a string becomes null. Leaving the member out keeps the 5.
        if (node is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            var path = node is JsonObject o && o["ref"] is JsonValue v && v.TryGetValue<string>(out var p)
                ? p
                : throw new FormatException("an object reference is written {\"ref\": \"path\"}");
            // The null returned here is what the field holds until ResolveRefs runs, and it stays
            // if the path leads nowhere.
            refs.Add(new PendingRef(owner, field, path, where));
            return null;
        }
        return ReadPlain(node, type, refs, where);
    }

    private static object? ReadPlain(JsonNode node, Type type, List<PendingRef> refs, string where)
    {
        // The order of the tests matters: bool is also primitive, and the vector and colour
        // structs would otherwise reach the nested-object branch at the end.
        if (type == typeof(string)) return node.GetValue<string>();
        if (type == typeof(bool)) return node.GetValue<bool>();
        if (type.IsEnum)
        {
            if (node is JsonValue ev && ev.TryGetValue<string>(out var text))
            {
                // TryParse alone would also accept digits and comma-joined names; IsDefined then
                // rejects a result that is not a declared member. Case must match.
                return Enum.TryParse(type, text, false, out var parsed) && Enum.IsDefined(type, parsed!)
                    ? parsed
                    : throw new FormatException($"'{text}' is no member of {type.Name}");
            }
            // A number is not checked against the members, so a combination of flags such as 3 for
            // members 1 and 2 survives. Write emits a number for just such values.
            return Enum.ToObject(type, node.GetValue<long>());
        }
        // Every number passes through double: 2.5 into an int rounds to the even 2, and 300 into a
        // byte throws OverflowException, which ReadFields reports.
        if (type.IsPrimitive || type == typeof(decimal))
            return Convert.ChangeType(node.GetValue<double>(), type, CultureInfo.InvariantCulture);
        if (type == typeof(Vector2)) { var f = Floats(node, 2, "xy"); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = Floats(node, 3, "xyz"); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = Floats(node, 4, "xyzw"); return new Vector4(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Quaternion)) { var f = Floats(node, 4, "xyzw"); return new Quaternion(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Color))
        {
            // The name is looked up once and only its numbers are stored, so changing the palette
            // later does not recolour what was read.
            if (node is JsonValue named && named.TryGetValue<string>(out var name))
                return LayoutPalette.Current.TryGet(name, out var colour) ? colour : throw new FormatException($"'{name}' is no colour of the palette");
            // Alpha is optional in both forms: [1, 0, 0] yields three floats and gets its 1 on the
            // next line, while {"r": 1} yields four with alpha already filled as 1.
            var f = Floats(node, 3, "rgba", 1f);
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        if (type.IsArray)
        {
            // An element that throws abandons the whole array, so the field keeps its default
            // rather than a partly filled array.
            var items = node.AsArray();
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(ReadElement(items[i], element, refs, where), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in node.AsArray()) list.Add(ReadElement(item, element, refs, where));
            return list;
        }
        if (node is JsonObject obj && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null))
        {
            var value = Activator.CreateInstance(type)!;
            // A struct is boxed in value, so the fields set by reflection land in the box that is
            // returned. A bad member is reported inside this call and the other members are still
            // bound.
            ReadFields(obj, value, refs, where);
            return value;
        }
        throw new FormatException($"values of type {type.Name} cannot be written in a layout");
    }

    private static object? ReadElement(JsonNode? node, Type element, List<PendingRef> refs, string where)
    {
        // A PendingRef can name a field but not a position in a list, so there would be no way to
        // fill the element later.
        if (typeof(EngineObject).IsAssignableFrom(element))
            throw new FormatException("lists of object references are not supported in layouts");
        return node is null ? null : ReadPlain(node, element, refs, where);
    }

    /// <summary>Binds the JSON members onto the object's serialized fields; unknown names and bad values are reported and skipped.</summary>
    internal static void ReadFields(JsonObject fields, object target, List<PendingRef> refs, string where)
    {
        var known = ObjectCloner.SerializedFields(target.GetType());
        foreach (var (key, node) in fields)
        {
            // The match is exact, including case.
            var field = Array.Find(known, f => f.Name == key);
            if (field is null)
            {
                Diagnostics.EngineLog.Warning($"{where}: {target.GetType().Name} has no field '{key}'; ignored");
                continue;
            }
            try
            {
                field.SetValue(target, Read(node, field.FieldType, refs, target, field, where));
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or JsonException or OverflowException or InvalidCastException or ArgumentException)
            {
                // Conversion happens before SetValue, so a failed one leaves the field untouched.
                Diagnostics.EngineLog.Error($"{where}: field '{key}' of {target.GetType().Name}: {e.Message}; default kept");
            }
        }
    }

    /// <summary>
    /// Returns at least count floats. The length of names is the upper limit, and fill stands in
    /// for components beyond count that an object leaves out.
    /// </summary>
    private static float[] Floats(JsonNode node, int count, string names, float fill = 0f)
    {
        if (node is JsonArray array)
        {
            // With count 3 and "rgba", 3 or 4 numbers pass; with count 3 and "xyz", exactly 3.
            if (array.Count < count || array.Count > names.Length) throw new FormatException($"expected {count} to {names.Length} numbers");
            var result = new float[array.Count];
            for (var i = 0; i < array.Count; i++) result[i] = array[i]!.GetValue<float>();
            return result;
        }
        var obj = node.AsObject();
        var values = new float[names.Length];
        // A missing required component is 0, so {"y": 2} read as a Vector3 gives (0, 2, 0).
        for (var i = 0; i < names.Length; i++)
            values[i] = obj[names[i].ToString()] is JsonNode n ? n.GetValue<float>() : (i >= count ? fill : 0f);
        return values;
    }

    // ---- writing ---------------------------------------------------------------------------------

    internal static JsonNode? Write(object? value, Func<EngineObject, string?> pathOf)
    {
        switch (value)
        {
            case null: return null;
            case string s: return JsonValue.Create(s);
            case bool b: return JsonValue.Create(b);
            // Values without a member name of their own are written as numbers, the form ReadPlain
            // accepts unchecked.
            case Enum e: return Enum.IsDefined(e.GetType(), e) ? JsonValue.Create(e.ToString()) : JsonValue.Create(Convert.ToInt64(e, CultureInfo.InvariantCulture));
            // Kept as float so that 0.1f is written as 0.1; widened to double it would come out as
            // 0.10000000149011612.
            case float f: return JsonValue.Create(f);
            case double d: return JsonValue.Create(d);
            case Vector2 v: return new JsonArray(v.X, v.Y);
            case Vector3 v: return new JsonArray(v.X, v.Y, v.Z);
            case Vector4 v: return new JsonArray(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return new JsonArray(q.X, q.Y, q.Z, q.W);
            // Colours are written as numbers even if they were read from a palette name.
            case Color c: return new JsonArray(c.r, c.g, c.b, c.a);
            case EngineObject eo:
                var path = pathOf(eo);
                // A null path means the target lies outside the written tree.
                return path is null ? null : new JsonObject { ["ref"] = path };
            case IList list:
                var array = new JsonArray();
                foreach (var item in list) array.Add(Write(item, pathOf));
                return array;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type == typeof(decimal)) return JsonValue.Create(Convert.ToDouble(value, CultureInfo.InvariantCulture));
        // Without defaults to compare against, a nested object is written with all its serialized
        // fields.
        return WriteFields(value, pathOf, null);
    }

    /// <summary>The serialized fields of an object, leaving out those equal to a fresh instance's.</summary>
    internal static JsonObject WriteFields(object value, Func<EngineObject, string?> pathOf, object? defaults)
    {
        var result = new JsonObject();
        foreach (var f in ObjectCloner.SerializedFields(value.GetType()))
        {
            var node = Write(f.GetValue(value), pathOf);
            // Comparing the JSON rather than the values makes two separate lists with equal
            // contents count as equal. A null that differs from the default is still written, so
            // that reading restores it.
            if (defaults is not null && JsonNode.DeepEquals(node, Write(f.GetValue(defaults), pathOf))) continue;
            result[f.Name] = node;
        }
        return result;
    }
}
