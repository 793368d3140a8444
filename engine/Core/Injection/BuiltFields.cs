namespace Engine.Injection;

/// <summary>
/// One class's own [Inject] fields as the build's generated table gives them: their names in declaration order
/// (none for most classes) and the method that fills them (null where the generated code could not name the class
/// or a field's type: reflection fills those).
/// </summary>
public sealed class BuiltFields(string[] names, Action<Container, object>? fill)
{
    /// <summary>The class's own [Inject] fields, in declaration order.</summary>
    public string[] Names { get; } = names;

    /// <summary>Fills those fields of an instance through <see cref="Container.ValueFor"/>.</summary>
    public Action<Container, object>? Fill { get; } = fill;
}
