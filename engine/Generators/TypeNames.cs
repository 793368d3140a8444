using System.Linq;
using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>How generated code names our types: whether it can, and the text of a type or its typeof.</summary>
internal static class TypeNames
{
    public static bool IsGeneric(INamedTypeSymbol type)
    {
        for (var t = type; t != null; t = t.ContainingType)
            if (t.Arity > 0) return true;
        return false;
    }

    // Whether generated code in the assembly can write the type's name.
    public static bool IsNameable(Compilation compilation, ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => IsNameable(compilation, array.ElementType),
        INamedTypeSymbol named => named.TypeKind != TypeKind.Error && !named.IsUnboundGenericType
            && compilation.IsSymbolAccessibleWithin(named, compilation.Assembly)
            && named.TypeArguments.All(a => IsNameable(compilation, a))
            && (named.ContainingType == null || IsNameable(compilation, named.ContainingType)),
        _ => false,
    };

    // Whether generated code can name the class (or, for a generic one, its definition).
    public static bool CanName(Compilation compilation, INamedTypeSymbol type)
    {
        for (var t = type; t != null; t = t.ContainingType)
            if (!compilation.IsSymbolAccessibleWithin(t.OriginalDefinition, compilation.Assembly)) return false;
        return true;
    }

    // A class generated code cannot name (a private nested one) is looked up by its metadata name once.
    public static string TypeOf(Compilation compilation, INamedTypeSymbol type)
    {
        if (CanName(compilation, type)) return "typeof(" + (IsGeneric(type) ? OpenName(type) : Name(type)) + ")";
        string path = type.MetadataName;
        for (var outer = type.ContainingType; outer != null; outer = outer.ContainingType) path = outer.MetadataName + "+" + path;
        if (!type.ContainingNamespace.IsGlobalNamespace) path = type.ContainingNamespace.ToDisplayString() + "." + path;
        return "assembly.GetType(" + Quote(path) + ", true)!";
    }

    // A generic class as typeof names its definition: global::Ns.Outer<,>.Inner.
    public static string OpenName(INamedTypeSymbol type)
    {
        string prefix = type.ContainingType != null ? OpenName(type.ContainingType) + "."
            : type.ContainingNamespace.IsGlobalNamespace ? "global::" : "global::" + type.ContainingNamespace.ToDisplayString() + ".";
        return prefix + "@" + type.Name + (type.Arity > 0 ? "<" + new string(',', type.Arity - 1) + ">" : "");
    }

    public static string Name(ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
