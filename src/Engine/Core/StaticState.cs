using System.Reflection;

namespace Lotwise.Engine.Core;

/// <summary>
/// Restores the named statics when a host starts: every static field called <c>instance</c> or <c>Instance</c>
/// goes back to null, and every <see cref="ResetOnHostStartAttribute"/> method runs. When a scene unloads, the
/// named singletons that pointed at its components go back to null too, so none outlives its scene.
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

    /// <summary>Sets every named singleton that refers to a destroyed component back to null.</summary>
    public static void ClearDestroyed()
    {
        if (singletons is null || resetters is null)
        {
            Discover();
        }

        foreach (var field in singletons!)
        {
            if (field.GetValue(null) is Component { IsDestroyed: true })
            {
                field.SetValue(null, null);
            }
        }
    }

    private static void Discover()
    {
        singletons = [];
        resetters = [];
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var engine = typeof(StaticState).Assembly;
        string? engineName = engine.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // Only the engine and what is built on it keep singletons of its components.
            if (assembly != engine && Array.FindIndex(assembly.GetReferencedAssemblies(), r => r.Name == engineName) < 0)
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
