using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Engine.Generators;

/// <summary>
/// Which contact callbacks a handler class leaves empty, read from its source as the physics reads it from the
/// compiled bodies: a body with nothing in it, or one that only hands the report (or a property of it) to an
/// overridable method of the class that is empty in this class. Null where a body is not in this compilation.
/// </summary>
internal static class EmptyCallbacks
{
    private static readonly string[] Trigger = ["OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D"];
    private static readonly string[] Collision = ["OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D"];

    /// <summary>Bits 0-2: the trigger enter, stay and exit left empty; bits 3-5 the same for collisions.</summary>
    public static int? Of(Compilation compilation, INamedTypeSymbol type, INamedTypeSymbol? trigger, INamedTypeSymbol? collision)
    {
        bool isTrigger = trigger != null && type.AllInterfaces.Contains(trigger, SymbolEqualityComparer.Default);
        bool isCollision = collision != null && type.AllInterfaces.Contains(collision, SymbolEqualityComparer.Default);
        if (!isTrigger && !isCollision) return null;
        int bits = 0;
        if (isTrigger && !Add(compilation, type, trigger!, Trigger, 0, ref bits)) return null;
        if (isCollision && !Add(compilation, type, collision!, Collision, 3, ref bits)) return null;
        return bits;
    }

    private static bool Add(Compilation compilation, INamedTypeSymbol type, INamedTypeSymbol iface, string[] names, int shift, ref int bits)
    {
        for (int i = 0; i < names.Length; i++)
        {
            var member = iface.GetMembers(names[i]).OfType<IMethodSymbol>().FirstOrDefault();
            if (member == null || type.FindImplementationForInterfaceMember(member) is not IMethodSymbol impl) return false;
            bool? empty = IsEmpty(compilation, type, impl);
            if (empty == null) return false;
            if (empty.Value) bits |= 1 << (shift + i);
        }
        return true;
    }

    private static bool? IsEmpty(Compilation compilation, INamedTypeSymbol type, IMethodSymbol impl)
    {
        if (Declaration(impl) is not { } decl) return null;
        if (HasNoStatements(decl)) return true;
        var call = SingleCall(decl);
        if (call == null) return false;
        var model = compilation.GetSemanticModel(decl.SyntaxTree);
        if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol hook || hook.IsStatic || !hook.ReturnsVoid || hook.Parameters.Length != 1)
            return false;
        // "Hook(report)" or "this.Hook(report)": the receiver is the handler itself.
        if (call.Expression is MemberAccessExpressionSyntax access && access.Expression is not ThisExpressionSyntax) return false;
        if (call.Expression is not (IdentifierNameSyntax or MemberAccessExpressionSyntax)) return false;
        var argument = call.ArgumentList.Arguments[0];
        if (argument.RefKindKeyword.RawKind != 0 || !PassesReport(model, argument.Expression, impl, hook.Parameters[0].Type)) return false;
        var runs = hook.IsVirtual || hook.IsOverride || hook.IsAbstract ? Runs(type, hook) : hook;
        if (runs == null || runs.IsAbstract) return false;
        return Declaration(runs) is { } hookDecl ? HasNoStatements(hookDecl) : null;
    }

    // The report itself, or a property of it read through its getter, with no conversion that compiles to code.
    private static bool PassesReport(SemanticModel model, ExpressionSyntax e, IMethodSymbol impl, ITypeSymbol parameter)
    {
        var conversion = model.ClassifyConversion(e, parameter);
        if (!conversion.IsIdentity && !(conversion.IsImplicit && conversion.IsReference)) return false;
        if (e is IdentifierNameSyntax name)
            return SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(name).Symbol, impl.Parameters[0]);
        // A report passed by value would be read through its address, which the physics does not follow.
        if (e is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } member && impl.Parameters[0].Type.IsReferenceType
            && SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(owner).Symbol, impl.Parameters[0]))
            return model.GetSymbolInfo(member).Symbol is IPropertySymbol { IsStatic: false, Parameters.Length: 0, GetMethod: not null };
        return false;
    }

    // The method of that name and parameter the class runs: its own of any access, else the nearest base's.
    private static IMethodSymbol? Runs(INamedTypeSymbol type, IMethodSymbol hook)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            bool own = SymbolEqualityComparer.Default.Equals(t, type);
            var found = t.GetMembers(hook.Name).OfType<IMethodSymbol>().FirstOrDefault(m =>
                !m.IsStatic && m.Parameters.Length == 1 && (own || m.DeclaredAccessibility != Accessibility.Private)
                && SymbolEqualityComparer.Default.Equals(m.Parameters[0].Type, hook.Parameters[0].Type));
            if (found != null) return found;
        }
        return null;
    }

    private static BaseMethodDeclarationSyntax? Declaration(IMethodSymbol method) =>
        method.DeclaringSyntaxReferences.Length == 1 ? method.DeclaringSyntaxReferences[0].GetSyntax() as BaseMethodDeclarationSyntax : null;

    private static bool HasNoStatements(BaseMethodDeclarationSyntax decl) =>
        decl.Body != null && decl.Body.Statements.All(s => s is EmptyStatementSyntax or ReturnStatementSyntax { Expression: null });

    private static InvocationExpressionSyntax? SingleCall(BaseMethodDeclarationSyntax decl)
    {
        var e = decl.ExpressionBody?.Expression
            ?? (decl.Body is { Statements.Count: 1 } body && body.Statements[0] is ExpressionStatementSyntax s ? s.Expression : null);
        return e is InvocationExpressionSyntax { ArgumentList.Arguments.Count: 1 } call ? call : null;
    }
}
