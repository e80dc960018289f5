using System.Reflection;

namespace Varok.Engine.Scenes;

/// <summary>Finds and calls instance methods by name, for broadcasts, animation events and state machines.</summary>
internal static class NamedMethods
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type, string), (MethodInvoker Invoker, bool TakesArgument)?> Invokers = [];

    public static MethodInfo? Find(Type type, string name) => type.GetMethod(name, AnyInstance);

    /// <summary>Calls the method if the target has one, with the argument if it takes one.</summary>
    public static void Call(object target, string name, object? argument)
    {
        var key = (target.GetType(), name);
        if (!Invokers.TryGetValue(key, out var found))
        {
            var method = Find(target.GetType(), name);
            Invokers[key] = found = method is null ? null : (MethodInvoker.Create(method), method.GetParameters().Length > 0);
        }

        if (found is var (invoker, takesArgument))
            _ = takesArgument ? invoker.Invoke(target, argument) : invoker.Invoke(target);
    }
}
