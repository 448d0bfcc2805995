/*
 * Deep-copies a scene object tree in passes that depend on their order. CopyTree builds the new
 * objects and fills a map from each source object to its copy, and CopyFields then copies script
 * fields through that map; it has to wait for the full map, since a field may refer to an object
 * later in the tree. Join, AddRoot, SetParent and ActivateTree bring the result into the world.
 * Which fields count is found by reflection and cached per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zomu.Platform.Objects;

/// <summary>
/// Instantiate's deep copy. The copy is built outside the world first, with every component's serialized fields
/// copied and references into the copied tree pointed at their copies; only then does it join the world and wake,
/// so awake already sees the copied values.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Keyed by the concrete component or nested type. The cached arrays are handed out as they
    /// are, so callers must not change them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Public fields (not [NonSerialized], not readonly) and [SerializeField] ones, base class first.</summary>
    internal static FieldInfo[] SerializedFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        // Stopping at the engine base classes keeps their own state, such as the link to the scene
        // object and the destroyed flag, out of the copy.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(Behaviour) && c != typeof(EngineObject) && c != typeof(object); c = c.BaseType)
            chain.Add(c);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
        {
            // DeclaredOnly with a walk over the chain also reaches private fields of base classes,
            // which GetFields on the derived type leaves out, and lists no field twice.
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                var serialized = f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute), false) : f.IsDefined(typeof(SerializeFieldAttribute), false);
                if (serialized) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    internal static T Clone<T>(T original, World world, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var source = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"cannot instantiate a {original.GetType().Name}");
        // Keys are compared by reference because EngineObject.Equals treats any two destroyed
        // objects as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, map);
        foreach (var (from, to) in map)
        {
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);
        }
        // The whole tree needs its world before SetParent, which refuses a parent from a different
        // world.
        Join(copy, world);
        world.AddRoot(copy);
        // Under an inactive parent this turns the copy's activeChain off, so ActivateTree returns
        // at once and no Awake runs until the branch becomes active.
        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays);
        world.ActivateTree(copy);
        // For a component the caller gets its counterpart in the new tree, looked up in the map;
        // the rest of the tree was copied along with it.
        return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        // With a null world the object joins no root list, and AttachComponent below wakes nothing
        // because activeInHierarchy is false.
        var copy = new GameObject(source.name, null) { layer = source.layer };
        copy.SetActive(source.activeSelf);
        var st = source.transform;
        var ct = copy.transform;
        ct.localPosition = st.localPosition;
        ct.localRotation = st.localRotation;
        ct.localScale = st.localScale;
        map[source] = copy;
        map[st] = ct;
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            var made = (Component)Activator.CreateInstance(c.GetType())!;
            // Set by hand because SerializedFields stops before Behaviour and so does not carry
            // the flag over.
            if (c is Behaviour b) ((Behaviour)made).enabled = b.enabled;
            copy.AttachComponent(made);
            map[c] = made;
        }
        foreach (var child in st.children)
        {
            if (child.gameObject.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, map);
            // Linked directly, not through SetParent, so the copied local values stay untouched;
            // both sides of the link must be written.
            childCopy.transform._parent = ct;
            ct.children.Add(childCopy.transform);
            // The child worked out activeChain while it had no parent. An active child under an
            // inactive copy goes from true to false here, and the change runs on down its subtree.
            World.RefreshActive(childCopy);
        }
        return copy;
    }

    private static void Join(GameObject go, World world)
    {
        go.world = world;
        foreach (var child in go.transform.children) Join(child.gameObject, world);
    }

    internal static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject>? map)
    {
        foreach (var f in SerializedFields(from.GetType())) f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject>? map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                // A reference into the copied tree goes to the copy; one to an object outside it,
                // or any reference when there is no map, keeps pointing at the same object.
                return map is not null && map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
        }
        var type = value.GetType();
        // The boxed value can be returned as it is, since SetValue writes its contents into the
        // target field or element.
        if (type.IsValueType) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        // Only a class marked [Serializable] with a public parameterless constructor is rebuilt
        // field by field, under the same field rules as a component.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var nested = Activator.CreateInstance(type)!;
            CopyFields(value, nested, map);
            return nested;
        }
        // Whatever matched no case above, delegates included, is shared between original and copy.
        return value;
    }
}
