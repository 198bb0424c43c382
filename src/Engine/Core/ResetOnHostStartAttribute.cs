namespace Lotwise.Engine.Core;

/// <summary>Marks a static method with no arguments that restores a type's static state when a host starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnHostStartAttribute : Attribute
{
}
