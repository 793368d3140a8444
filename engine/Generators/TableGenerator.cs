using Microsoft.CodeAnalysis;

namespace Engine.Generators;

/// <summary>
/// Writes, for an assembly that references the engine, the table its module initializer hands to
/// <c>Engine.Injection.BuildTable</c>: each class's own [Inject] fields with a method filling them, and each
/// component class's frame hooks.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class TableGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) =>
        {
            var text = TableWriter.Write(compilation);
            if (text != null) output.AddSource("BuildTable.g.cs", text);
        });
    }
}
