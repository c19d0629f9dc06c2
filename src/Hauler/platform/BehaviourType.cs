using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Hauler.Platform;

/// <summary>What the engine learns once about a behaviour class: which frame hooks it overrides,
/// its <c>Instance</c> slot, and its methods callable by name.</summary>
internal sealed class BehaviourType
{
    static readonly Dictionary<Type, BehaviourType> Cache = new();
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What the lookups below read; <see cref="Behaviour"/> carries it, so a trimmed build keeps those
    /// members on every behaviour class (a method named only in an <c>Invoke</c> call among them).</summary>
    internal const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    [DynamicallyAccessedMembers(Reflected)]
    readonly Type type;
    readonly Dictionary<string, Action<Behaviour>> named = new();

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }
    public FieldInfo? InstanceSlot { get; }

    BehaviourType([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        this.type = type;
        HasUpdate = Overrides("Update");
        HasLateUpdate = Overrides("LateUpdate");
        HasFixedUpdate = Overrides("FixedUpdate");
        var slot = type.GetField("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        if (slot == null)
        {
            var property = type.GetProperty("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (property != null)
                slot = type.GetField("<Instance>k__BackingField", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        }
        InstanceSlot = slot != null && !slot.FieldType.IsValueType ? slot : null;
    }

    public static BehaviourType Of([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        if (!Cache.TryGetValue(type, out var kind))
        {
            kind = new BehaviourType(type);
            Cache[type] = kind;
        }
        return kind;
    }

    bool Overrides(string name)
    {
        var method = type.GetMethod(name, Members, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }

    /// <summary>The parameterless method of that name as a call on any instance; found once per class.</summary>
    public Action<Behaviour> Resolve(string name)
    {
        if (named.TryGetValue(name, out var call))
            return call;
        var method = type.GetMethod(name, Members, Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.Name} has no parameterless method '{name}' to invoke.", nameof(name));
        var wrap = typeof(BehaviourType).GetMethod(nameof(Wrap), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(method.DeclaringType!);
        call = (Action<Behaviour>)wrap.Invoke(null, new object[] { method })!;
        named[name] = call;
        return call;
    }

    static Action<Behaviour> Wrap<T>(MethodInfo method) where T : Behaviour
    {
        var typed = method.CreateDelegate<Action<T>>();
        return b => typed((T)b);
    }
}
