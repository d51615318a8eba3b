/*
 * Builds the error text for a listener of the wrong shape by listing the type arguments of both
 * delegate types.
 */
namespace Morwen.Runtime.Battle.Events;

internal static class UnitArgumentsText
{
    /// <summary>Says which listener shape a dispatch wanted and which it found.</summary>
    internal static string Mismatch(Delegate listener, Type wanted) =>
        $"a listener of {Describe(listener.GetType())} cannot take the arguments of {Describe(wanted)}";

    private static string Describe(Type type)
    {
        // A plain Action is not generic and shows as its name; Action<long> shows as (Int64).
        if (!type.IsGenericType)
            return type.Name;
        var arguments = type.GetGenericArguments();
        var names = new string[arguments.Length];
        for (var i = 0; i < arguments.Length; i++)
            names[i] = arguments[i].Name;
        return $"({string.Join(", ", names)})";
    }
}
