namespace Engine.Injection;

/// <summary>Marks a field the <see cref="Container"/> fills by its type (usually a private field).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
}
