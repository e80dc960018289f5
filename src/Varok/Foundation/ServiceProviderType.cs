/*
 * Picks a constructor once, by reflection, and fills its parameters from the container on each
 * Instantiate. The two call each other, one level deeper each time, through nested transients.
 */
using System.Reflection;

namespace Varok.Foundation;

/// <summary>Builds instances of one type for the container, through the public constructor with the most parameters.</summary>
internal sealed class ServiceProviderType
{
    private const int MaxDepth = 16;

    private readonly Type type;
    private readonly ConstructorInfo? ctor;
    private readonly ParameterInfo[] parameters;

    public ServiceProviderType(Type type)
    {
        this.type = type;
        ctor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length);
        // A value type may have no declared constructor and is then built by Activator; a class
        // without a public one is refused.
        if (ctor is null && !type.IsValueType)
            throw new InvalidOperationException("ConsturoctorInfo is not found, is stripped? Type:" + type.FullName);
        parameters = ctor?.GetParameters() ?? [];
    }

    public object Instantiate(MessageBusProvider provider, int depth)
    {
        if (ctor is null)
            return Activator.CreateInstance(type)!;
        // Turns an endless cycle of transients into an exception before the stack overflows.
        if (parameters.Length > 0 && depth >= MaxDepth)
            throw new InvalidOperationException("Parameter too recursively: " + type.FullName);

        var arguments = Array.ConvertAll(parameters, parameter => provider.GetService(parameter.ParameterType, depth + 1));
        // The flag lets a constructor's own exception through, without a TargetInvocationException
        // around it.
        return ctor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
