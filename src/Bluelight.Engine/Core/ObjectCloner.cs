/*
 * Copies a tree in two passes. CopyTree first creates the objects and components and records each
 * original with its copy in a map; RemapFields then redirects references through that map. The
 * passes cannot be merged, because a field may point at an object that comes later in the tree.
 * Instantiate then links the copy to a parent or scene, applies the pose and lets the Lifecycle
 * wake it last, so callbacks see a finished tree. The reflection results are cached by type and
 * shared by all callers.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Bluelight.Engine;

/// <summary>
/// Deep-copies an object and its children. Component fields are copied; references to objects and
/// components inside the copied tree are pointed at their copies, references outside it are kept,
/// and lists and arrays are copied so that a copy never shares them with its original. Events start
/// empty on the copy: their handlers belong to the original, and the copy subscribes its own when it
/// wakes. A delegate bound to a component of the copied tree is bound to its copy. The copy keeps the
/// original's name.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> eventCache = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> delegateCache = new();

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        // Given a component, the whole object that owns it is copied, and the matching component
        // of the copy is returned at the end.
        var sourceObject = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException($"Cannot copy a {original.GetType().Name}", nameof(original));
        if (sourceObject.isDestroyed)
            throw new ArgumentException($"Cannot copy '{sourceObject.name}': it was destroyed", nameof(original));

        var runtime = GameRuntime.Current;
        var scene = parent?.gameObject.scene ?? runtime?.Scenes.SceneForNewObjects;
        // Keys are compared by reference, so no equality defined on the objects themselves can
        // merge two entries.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(sourceObject, null, map);
        // Transforms are left out because CopyTree has already set their links and pose.
        foreach (var (from, to) in map)
            if (from is Component fromComponent && fromComponent is not Transform)
                RemapFields((Component)to, map);

        if (parent is not null)
            copy.transform.SetParentQuiet(parent);
        else
            scene?.AddRoot(copy);
        // Clears the active flag on the whole copy, so that RefreshActivation finds every active
        // object changed and wakes it. Without this, objects already flagged active would be
        // passed over.
        SetScene(copy, scene);
        // Position and rotation are world values that the setters convert through the parent, so
        // the copy must be linked first. When either is null, the copied local value stays.
        if (position.HasValue)
            copy.transform.position = position.Value;
        if (rotation.HasValue)
            copy.transform.rotation = rotation.Value;

        (runtime?.Lifecycle ?? Lifecycle.Detached).RefreshActivation(copy);
        return original is GameObject ? (T)(EngineObject)copy : (T)map[original];
    }

    static void SetScene(GameObject go, Scene? scene)
    {
        go.owningScene = scene;
        go.SetHierarchyActive(false);
        foreach (var child in go.transform.children)
            SetScene(child.gameObject, scene);
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, null) { tag = source.tag, layer = source.layer };
        if (!source.activeSelf)
            copy.SetActiveQuiet(false);
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (parent is not null)
            copy.transform.SetParentQuiet(parent);
        copy.transform.CopyLocalPose(source.transform);
        foreach (var component in source.components)
        {
            // The new GameObject already has its own Transform, which was entered in the map
            // above. Destroyed components are not carried over.
            if (component is Transform || component.isDestroyed)
                continue;
            var clone = component.ShallowCopy();
            clone.ResetForCopy(copy);
            foreach (var field in EventsOf(clone.GetType()))
                field.SetValue(clone, null);
            copy.components.Add(clone);
            map[component] = clone;
        }
        // Children are copied in order and appended under the new parent, which keeps their
        // sibling order.
        foreach (var child in source.transform.children)
            CopyTree(child.gameObject, copy.transform, map);
        return copy;
    }

    static void RemapFields(Component target, Dictionary<EngineObject, EngineObject> map)
    {
        // Delegate fields need rebinding and not copying, so they have a pass of their own;
        // FieldsOf leaves them out.
        foreach (var field in DelegatesOf(target.GetType()))
            if (field.GetValue(target) is Delegate handler && Rebind(handler, map) is var rebound && !ReferenceEquals(rebound, handler))
                field.SetValue(target, rebound);
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null)
                continue;
            var replaced = Remap(value, map);
            if (!ReferenceEquals(replaced, value))
                field.SetValue(target, replaced);
        }
    }

    /// <summary>
    /// Returns the same reference when nothing has to change, which tells RemapFields to skip the
    /// write. With a inside the tree and x outside, a list of a and x becomes a new list of a's
    /// copy and x. Other kinds of object, such as a dictionary, reach the default case and stay
    /// shared with the original.
    /// </summary>
    static object Remap(object value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject obj:
                return map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case ICopiedWithInstance copied:
                return copied.CopyForInstance();
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // An array of value types has no elements that are objects themselves, so the
                // clone is enough.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < arrayCopy.Length; i++)
                        if (arrayCopy.GetValue(i) is EngineObject element)
                            arrayCopy.SetValue(map.TryGetValue(element, out var m) ? m : element, i);
                return arrayCopy;
            // Accepts exactly List<T>; a class derived from it falls through to the default case
            // and is shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    listCopy.Add(item is EngineObject e && map.TryGetValue(e, out var mappedItem) ? mappedItem : item);
                return listCopy;
            default:
                return value;
        }
    }

    static Delegate Rebind(Delegate handler, Dictionary<EngineObject, EngineObject> map)
    {
        // GetInvocationList returns a new array, so replacing entries here does not touch the
        // original's delegate.
        var calls = handler.GetInvocationList();
        var changed = false;
        // Only calls whose target is a mapped object are rebound. A static method has no target,
        // and a lambda that captured locals has a closure object as its target, so both are kept
        // as they are.
        for (var i = 0; i < calls.Length; i++)
            if (calls[i].Target is EngineObject target && map.TryGetValue(target, out var copy))
            {
                calls[i] = Delegate.CreateDelegate(calls[i].GetType(), copy, calls[i].Method);
                changed = true;
            }
        return changed ? Delegate.Combine(calls)! : handler;
    }

    // The fields behind field-like events: a subscriber list, never configuration.
    static FieldInfo[] EventsOf(Type type) => eventCache.GetOrAdd(type, static t =>
        [.. DeclaredFields(t).Where(f => IsDelegate(f) && f.DeclaringType!.GetEvent(f.Name, AllDeclared) is not null)]);

    /// <summary>
    /// The complement of EventsOf: a delegate field with no event of the same name on its declaring
    /// type counts as configuration, so the copy keeps it.
    /// </summary>
    static FieldInfo[] DelegatesOf(Type type) => delegateCache.GetOrAdd(type, static t =>
        [.. DeclaredFields(t).Where(f => IsDelegate(f) && f.DeclaringType!.GetEvent(f.Name, AllDeclared) is null)]);

    const BindingFlags AllDeclared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static bool IsDelegate(FieldInfo field) => typeof(Delegate).IsAssignableFrom(field.FieldType);

    /// <summary>
    /// Goes up the base types one by one because reflection on a derived type does not return the
    /// private fields of its bases; DeclaredOnly keeps a field from being listed twice.
    /// </summary>
    static IEnumerable<FieldInfo> DeclaredFields(Type type)
    {
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
    }

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Stops at Component and Behaviour, so the fields those two declare are not remapped.
        // Value types and strings need no copy of their own, but a reference held inside a struct
        // is not looked into either.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(Behaviour); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string) && !IsDelegate(field))
                    fields.Add(field);
        return [.. fields];
    });
}
