using System.Reflection;
using System.Reflection.Emit;

namespace HungryFrost.Engine;

/// <summary>Copies every field of one component type from one instance into another, without allocating.</summary>
internal sealed class ComponentCopier(Action<Component, Component> copy, Func<Component, object?>[] heldFields)
{
    /// <summary>Copies every field (those of the base types too) from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public readonly Action<Component, Component> Copy = copy;
    /// <summary>Readers of the fields that hold objects (not numbers or other values), looked at when a snapshot is taken.</summary>
    public readonly Func<Component, object?>[] HeldFields = heldFields;
}

/// <summary>
/// The runtime's field copiers, one per component type, written out once as code when a type is first
/// pooled. A type whose fields hold something of unknown state (anything but values, strings,
/// delegates, scene objects, components, templates, the shared sound, mesh and material resources, the
/// physics world's records, and lists, sets, tables and arrays of them) gets none, and copies of templates holding it are not reused.
/// </summary>
internal sealed class ComponentCopiers
{
    private readonly Dictionary<Type, ComponentCopier?> byType = new();
    private readonly Dictionary<Type, Func<object, SavedContent>?> contentMakers = new();

    /// <summary>What a list, set, table or array holds now, saved to be put back; null for a kind that cannot be saved.</summary>
    public SavedContent? SaveContent(object collection)
    {
        var type = collection.GetType();
        if (!contentMakers.TryGetValue(type, out var make)) contentMakers[type] = make = SavedContent.MakerFor(type);
        return make?.Invoke(collection);
    }

    public ComponentCopier? For(Type type)
    {
        if (!byType.TryGetValue(type, out var copier)) byType[type] = copier = Make(type);
        return copier;
    }

    public static bool IsCollection(Type t) =>
        t.IsArray || (t.IsGenericType && t.GetGenericTypeDefinition() is var d &&
                      (d == typeof(List<>) || d == typeof(HashSet<>) || d == typeof(Dictionary<,>)));

    private static ComponentCopier? Make(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        var held = new List<Func<Component, object?>>();
        foreach (var f in fields)
        {
            if (f.FieldType.IsValueType) continue;
            if (!Known(f.FieldType)) return null;
            if (f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType)) held.Add(Reader(type, f));
        }
        var method = new DynamicMethod("CopyFields_" + type.Name, null, new[] { typeof(Component), typeof(Component) },
            typeof(Component).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, to);
            il.Emit(OpCodes.Ldloc, from);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        var copy = (Action<Component, Component>)method.CreateDelegate(typeof(Action<Component, Component>));
        return new ComponentCopier(copy, held.ToArray());
    }

    /// <summary>Reads one object-holding field as code, so that taking a snapshot does not go through reflection's boxing.</summary>
    private static Func<Component, object?> Reader(Type type, FieldInfo field)
    {
        var method = new DynamicMethod("Read_" + type.Name + "_" + field.Name, typeof(object), new[] { typeof(Component) },
            typeof(Component).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return (Func<Component, object?>)method.CreateDelegate(typeof(Func<Component, object?>));
    }

    /// <summary>A field type whose value a copy may share with its snapshot, or whose content a snapshot can save.</summary>
    private static bool Known(Type t)
    {
        if (t.IsValueType || t == typeof(string) || t == typeof(Type) || typeof(Delegate).IsAssignableFrom(t)) return true;
        if (typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(Template)) return true;
        if (t == typeof(SoundClip) || t == typeof(MeshShape) || t == typeof(MeshData) || t == typeof(Material) || t == typeof(Wait)) return true;
        // The physics world's own records of a collider or body: renewed by the world when the copy comes back.
        if (t == typeof(ColliderEntry) || t == typeof(BodyEntry)) return true;
        if (t.IsArray) return t.GetArrayRank() == 1 && Known(t.GetElementType()!);
        if (IsCollection(t)) return t.GetGenericArguments().All(Known);
        return false;
    }
}
