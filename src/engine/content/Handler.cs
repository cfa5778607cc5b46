using System.Reflection;

namespace Zemora.Engine;

/// <summary>An event that a template can bind to methods of its components. Bound listeners run before added ones.</summary>
public abstract class HandlerBase
{
    private readonly List<(Component target, MethodInfo method, object? argument)> m_bound = [];

    internal abstract Type? argumentType { get; }

    private protected bool isBound => m_bound.Count > 0;

    internal void bind(Component target, MethodInfo method, object? argument) => m_bound.Add((target, method, argument));

    /// <summary>A copy with the bound listeners, aimed at a clone's components, and none of the added ones.</summary>
    internal HandlerBase copy(Func<Component, Component> remap)
    {
        var copy = (HandlerBase)Reflect.make(GetType());
        foreach (var (target, method, argument) in m_bound)
            copy.bind(remap(target), method, argument);
        return copy;
    }

    private protected void invokeBound(object? value)
    {
        foreach (var (target, method, argument) in m_bound)
        {
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument ?? value];
            if (target.isAlive())
                Log.guard(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }
}

/// <inheritdoc/>
public class Handler : HandlerBase
{
    private Action? m_added;

    internal override Type? argumentType => null;

    public void add(Action listener) => m_added += listener;
    public void removeAdded() => m_added = null;

    public void invoke()
    {
        var added = m_added;
        invokeBound(null);
        foreach (var listener in Delegate.EnumerateInvocationList(added))
            Log.guard(listener);
    }
}

/// <summary>A <see cref="Handler"/> with an argument, which a bound method is free not to take.</summary>
public class Handler<T> : HandlerBase
{
    private Action<T>? m_added;

    internal override Type? argumentType => typeof(T);

    public bool hasListeners => isBound || m_added != null;

    public void add(Action<T> listener) => m_added += listener;

    public void invoke(T value)
    {
        var added = m_added;
        if (isBound)
            invokeBound(value);
        foreach (var listener in Delegate.EnumerateInvocationList(added))
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.exception(e);
            }
        }
    }
}
