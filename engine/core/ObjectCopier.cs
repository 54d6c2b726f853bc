using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

// Deep copy of an object hierarchy: serialised fields are copied, references into the copied hierarchy are
// remapped to the matching copy, references outside it (assets, other templates) are shared.
internal sealed class ObjectCopier
{
    private const int MaxDepth = 10;

    // Marks a value that is not part of the saved state: the copy keeps what its own initialiser made.
    private static readonly object Keep = new();
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component source, Component copy)> pairs = new();

    public static GameObject Copy(GameObject source, out Dictionary<EngineObject, EngineObject> copies)
    {
        var copier = new ObjectCopier();
        var root = copier.CopyHierarchy(source, null);
        foreach (var (src, _) in copier.pairs) NotifyBefore(src);
        foreach (var (src, dst) in copier.pairs) copier.CopyFields(src, dst);
        foreach (var (src, dst) in copier.pairs) NotifyAfter(src, dst);
        copies = copier.map;
        return root;
    }

    private static void NotifyBefore(Component source)
    {
        if (source is not ISerializationCallbackReceiver r) return;
        try { r.OnBeforeSerialize(); }
        catch (Exception ex) { Log.Exception(ex, source, $"OnBeforeSerialize of {source.GetType().Name} on '{source.Name}' threw"); }
    }

    private static void NotifyAfter(Component source, Component copy)
    {
        if (copy is not ISerializationCallbackReceiver r) return;
        try { r.OnAfterDeserialize(); }
        catch (Exception ex) { Log.Exception(ex, source, $"OnAfterDeserialize of {copy.GetType().Name} on '{source.Name}' threw"); }
    }

    // An asset (configuration asset, text) copied field by field; references are shared.
    public static EngineObject CopyAsset(EngineObject source)
    {
        // Every field is carried over first (what the object is made of), then the saved state is deep-copied.
        var copy = (EngineObject)RuntimeHelpers.GetUninitializedObject(source.GetType());
        for (var t = source.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(copy, f.GetValue(source));
        }
        copy.destroyed = false;
        copy.destroyPending = false;
        var copier = new ObjectCopier();
        foreach (var f in SerializedFields.Of(source.GetType()))
        {
            var v = copier.CopyValue(f.GetValue(source), 0);
            if (!ReferenceEquals(v, Keep)) f.SetValue(copy, v);
        }
        copy.Name = source.Name + "(Clone)";
        return copy;
    }

    private GameObject CopyHierarchy(GameObject source, Transform? parent)
    {
        var go = GameObject.CreateDetached(source.Name, source.transform is RectTransform);
        go.activeSelf = source.activeSelf;
        go.Layer = source.Layer;
        map[source] = go;
        map[source.transform] = go.transform;

        var st = source.transform;
        var dt = go.transform;
        if (st is RectTransform srt && dt is RectTransform drt) drt.CopyLayoutFrom(srt);
        dt.CopyPoseFrom(st);
        if (parent is not null)
        {
            dt.parent = parent;
            parent.children.Add(dt);
        }

        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            Component copy;
            try
            {
                copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            }
            catch (MissingMethodException)
            {
                throw new InvalidOperationException($"Cannot copy {c.GetType().Name} on '{source.Name}': it needs a parameterless constructor.");
            }
            copy.gameObject = go;
            if (c is Behaviour sb && copy is Behaviour db) db.SetEnabledSilently(sb.Enabled);
            go.components.Add(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }

        foreach (var child in st.children)
        {
            if (!child.gameObject!.destroyed) CopyHierarchy(child.gameObject, dt);
        }
        return go;
    }

    private void CopyFields(object source, object target)
    {
        foreach (var f in SerializedFields.Of(source.GetType()))
        {
            var v = CopyValue(f.GetValue(source), 0);
            if (!ReferenceEquals(v, Keep)) f.SetValue(target, v);
        }
    }

    private object? CopyValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var inner) ? inner : eo;
            case string:
            case Delegate:
                return value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal)) return value;
        if (depth >= MaxDepth) return Keep;
        if (type.IsValueType)
        {
            if (!ValueNeedsDeepCopy(type)) return value;
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            CopyAllFields(value, boxed, depth);
            return boxed;
        }
        // One copy per source object: shared records stay shared and cycles end.
        if (plainCopies.TryGetValue(value, out var already)) return already;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            plainCopies[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(Element(array.GetValue(i), depth), i);
            return copy;
        }
        var ctor = Constructor(type);
        if (ctor is null) return Keep; // nothing we can make a fresh one of: the copy keeps its own
        if (value is IList list)
        {
            var copy = (IList)ctor.Invoke(null);
            plainCopies[value] = copy;
            foreach (var item in list) copy.Add(Element(item, depth));
            return copy;
        }
        if (value is IDictionary dictionary)
        {
            var copy = (IDictionary)ctor.Invoke(null);
            plainCopies[value] = copy;
            foreach (DictionaryEntry entry in dictionary) copy[Element(entry.Key, depth)!] = Element(entry.Value, depth);
            return copy;
        }
        if (CollectionAdd(type) is { } add)
        {
            var copy = ctor.Invoke(null);
            plainCopies[value] = copy;
            var args = new object?[1];
            foreach (var item in (IEnumerable)value)
            {
                args[0] = Element(item, depth);
                add.Invoke(copy, args);
            }
            return copy;
        }
        // Other collections (queues, stacks...) are not saved state; a [Serializable] record that only reads as a list is.
        if (value is IEnumerable && !type.IsDefined(typeof(SerializableAttribute), false)) return Keep;
        var record = ctor.Invoke(null);
        plainCopies[value] = record;
        foreach (var f in SerializedFields.Of(type))
        {
            var v = CopyValue(f.GetValue(value), depth + 1);
            if (!ReferenceEquals(v, Keep)) f.SetValue(record, v);
        }
        return record;
    }

    private readonly Dictionary<object, object> plainCopies = new(ReferenceEqualityComparer.Instance);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo?> addMethods = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ConstructorInfo?> constructors = new();

    // Kept here rather than looked up per copy: the runtime holds its reflection cache only weakly, so after each
    // collection a fresh look-up would build, and compile, the constructor's invoke stub all over again.
    private static ConstructorInfo? Constructor(Type type) => constructors.GetOrAdd(type, static t =>
        t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));

    // The Add of a set-like collection (ICollection<T>), or null.
    private static MethodInfo? CollectionAdd(Type type) => addMethods.GetOrAdd(type, static t =>
    {
        foreach (var i in t.GetInterfaces())
        {
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)) return i.GetMethod("Add");
        }
        return null;
    });

    // An element of a copied collection: copied like a field, or shared when it is not copyable (never dropped).
    private object? Element(object? item, int depth)
    {
        var v = CopyValue(item, depth + 1);
        return ReferenceEquals(v, Keep) ? item : v;
    }

    private void CopyAllFields(object source, object target, int depth)
    {
        foreach (var f in source.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var v = CopyValue(f.GetValue(source), depth + 1);
            f.SetValue(target, ReferenceEquals(v, Keep) ? f.GetValue(source) : v);
        }
    }

    private static readonly Dictionary<Type, bool> deepValueTypes = new();

    // Plain value types (vectors, colours, records of numbers) copy as they are.
    private static bool ValueNeedsDeepCopy(Type type)
    {
        lock (deepValueTypes)
        {
            if (deepValueTypes.TryGetValue(type, out var known)) return known;
        }
        bool deep = false;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (ft.IsPrimitive || ft.IsEnum || ft == typeof(decimal) || ft == typeof(string)) continue;
            if (ft.IsValueType && ft != type && !ValueNeedsDeepCopy(ft)) continue;
            deep = true;
            break;
        }
        lock (deepValueTypes) deepValueTypes[type] = deep;
        return deep;
    }
}
