using System.Reflection;

namespace Lotwise.Engine.Core;

/// <summary>
/// Restores the game's named statics when a host starts: every static field called <c>instance</c> or
/// <c>Instance</c> on a component type goes back to null, and every <see cref="ResetOnHostStartAttribute"/> method runs.
/// </summary>
internal static class StaticState
{
    private static List<FieldInfo>? singletons;
    private static List<MethodInfo>? resetters;

    public static void ResetAll()
    {
        if (singletons is null || resetters is null)
        {
            Discover();
        }

        foreach (var field in singletons!)
        {
            field.SetValue(null, null);
        }

        foreach (var method in resetters!)
        {
            method.Invoke(null, null);
        }
    }

    private static void Discover()
    {
        singletons = [];
        resetters = [];
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith("Lotwise", StringComparison.Ordinal) != true)
            {
                continue;
            }

            foreach (var type in assembly.GetTypes())
            {
                foreach (var field in type.GetFields(statics))
                {
                    if ((field.Name is "instance" or "Instance") && !field.IsInitOnly && !field.IsLiteral && !field.FieldType.IsValueType)
                    {
                        singletons.Add(field);
                    }
                }

                foreach (var method in type.GetMethods(statics))
                {
                    if (method.GetCustomAttribute<ResetOnHostStartAttribute>() is not null && method.GetParameters().Length == 0)
                    {
                        resetters.Add(method);
                    }
                }
            }
        }
    }
}
