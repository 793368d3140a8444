namespace Engine.Injection;

/// <summary>A dependency could not be given: nothing is bound for a field's type, or creation went round in a circle.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message, Exception? inner = null) : base(message, inner) { }
}
