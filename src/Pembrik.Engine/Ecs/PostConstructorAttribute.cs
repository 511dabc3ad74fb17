namespace Pembrik.Engine.Ecs;

/// <summary>Marks a method of a context set that runs once after all of its contexts exist.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructorAttribute : Attribute
{
}
