using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Hauler.Platform;

/// <summary>What the engine learns once about a behaviour class: which frame hooks it overrides and its
/// methods callable by name. Shared by the engines of every thread.</summary>
internal sealed class BehaviourType
{
    static readonly ConcurrentDictionary<Type, BehaviourType> Cache = new();
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What the lookups below read; <see cref="Behaviour"/> carries it, so a trimmed build keeps those
    /// members on every behaviour class (a method named only in an <c>Invoke</c> call among them).</summary>
    internal const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    [DynamicallyAccessedMembers(Reflected)]
    readonly Type type;
    readonly ConcurrentDictionary<string, Action<Behaviour>> named = new();

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    BehaviourType([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        this.type = type;
        HasUpdate = Overrides("Update");
        HasLateUpdate = Overrides("LateUpdate");
        HasFixedUpdate = Overrides("FixedUpdate");
        RefuseProcessWideInstance(type);
    }

    public static BehaviourType Of([DynamicallyAccessedMembers(Reflected)] Type type) =>
        Cache.TryGetValue(type, out var kind) ? kind : Cache.GetOrAdd(type, new BehaviourType(type));

    /// <summary>
    /// An <c>Instance</c> kept in a static field (or an automatic property's) would be shared by the engines of
    /// every thread and outlive its scene: the class must keep it in the engine (<see cref="Behaviour.InstanceOf{T}"/>).
    /// </summary>
    static void RefuseProcessWideInstance([DynamicallyAccessedMembers(Reflected)] Type type)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (type.GetField("Instance", Statics) != null || type.GetField("<Instance>k__BackingField", Statics) != null)
            throw new InvalidOperationException(
                $"{type.Name}.Instance is a static field; declare it as 'public static {type.Name}? Instance {{ get => InstanceOf<{type.Name}>(); private set => SetInstance(value); }}'.");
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
        return named.GetOrAdd(name, call);
    }

    static Action<Behaviour> Wrap<T>(MethodInfo method) where T : Behaviour
    {
        var typed = method.CreateDelegate<Action<T>>();
        return b => typed((T)b);
    }
}
