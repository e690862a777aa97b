/*
 * Delivers animation events to component methods chosen by name at run time. Send walks an
 * object's components and asks Find for a delegate per class and name; Find answers from a shared
 * cache, and on a miss Compile picks the method by reflection and builds the call as an expression
 * tree. Reflection is thus paid at the first lookup, not at each event.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>
/// Finds, once per component class and method name, the method an animation event calls, and compiles a
/// direct call to it. A receiver is an instance method with that name taking nothing, a string, a float,
/// an int or the <see cref="AnimationEvent"/> itself.
/// </summary>
internal static class AnimationEventReceivers
{
    /// <summary>
    /// A null value records that the class has no such method, so misses are not searched again
    /// either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, AnimationEvent>?> Cache = new();

    public static Action<Component, AnimationEvent>? Find(Type type, string function) =>
        Cache.GetOrAdd((type, function), static key => Compile(key.Item1, key.Item2));

    /// <summary>Calls the event on every component of the object that receives it; false when none does.</summary>
    public static bool Send(SceneObject target, AnimationEvent e)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Disabled components are passed over and do not count as receivers.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            var call = Find(c.GetType(), e.Function);
            if (call is not null)
            {
                received = true;
                call(c, e);
            }
        }

        return received;
    }

    /// <summary>
    /// Unlike Send, this also counts disabled components, so it can be true where Send returns
    /// false.
    /// </summary>
    public static bool AnyReceives(SceneObject target, string function) =>
        target.Components.Any(c => Find(c.GetType(), function) is not null);

    private static Action<Component, AnimationEvent>? Compile(Type type, string function)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var candidates = new List<MethodInfo>();
        // Reflection leaves out a base class's private methods when asked about a derived one, so
        // each level is searched for its own. The most derived comes first, and the walk stops
        // before Component, whose own methods cannot be receivers.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            candidates.AddRange(t.GetMethods(flags | BindingFlags.DeclaredOnly).Where(m => m.Name == function && !m.IsGenericMethodDefinition));
        }

        // The parameter type decides before the depth of the class: a base method taking the
        // AnimationEvent wins over a derived one taking a string. Among equal signatures the most
        // derived wins.
        var method = candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType == typeof(AnimationEvent))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType == typeof(string))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType == typeof(float))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType == typeof(int))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        if (method is null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "c");
        var e = Expression.Parameter(typeof(AnimationEvent), "e");
        // The delegate takes any Component, so the call needs a cast; it holds because callers
        // look up by the component's own runtime class.
        var instance = Expression.Convert(component, type);
        // The last arm can only be an int, since the choice above admits no other signature.
        var args = method.GetParameters() switch
        {
            [] => Array.Empty<Expression>(),
            [var p] when p.ParameterType == typeof(AnimationEvent) => [e],
            [var p] when p.ParameterType == typeof(string) => [Expression.Property(e, nameof(AnimationEvent.StringParameter))],
            [var p] when p.ParameterType == typeof(float) => [Expression.Property(e, nameof(AnimationEvent.FloatParameter))],
            _ => [Expression.Property(e, nameof(AnimationEvent.IntParameter))],
        };
        var call = Expression.Call(instance, method, args);
        // The delegate returns nothing, so a value the method returns is dropped.
        return Expression.Lambda<Action<Component, AnimationEvent>>(call, component, e).Compile();
    }
}
