using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

/// <summary>
/// Turns each class marked as the list of script-reachable types into native stubs and a <c>Register</c>
/// method. Member names that do not exist, and parameter types that cannot cross, are build errors.
/// </summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    private const string BindingsAttribute = "Morwen.Lua.Binding.LuaBindingsAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var outputs = context.SyntaxProvider.ForAttributeWithMetadataName(
            BindingsAttribute,
            static (node, _) => true,
            static (attribute, _) =>
                BindingWriter.Write((INamedTypeSymbol)attribute.TargetSymbol, attribute.SemanticModel.Compilation)
        );
        context.RegisterSourceOutput(
            outputs,
            static (production, output) =>
            {
                foreach (var problem in output.Problems)
                    production.ReportDiagnostic(Diagnostic.Create(Problem, Location.None, problem));
                production.AddSource(output.HintName, output.Source);
            }
        );
    }

    private static readonly DiagnosticDescriptor Problem = new(
        "MWLUA001",
        "Binding cannot be generated",
        "{0}",
        "Bindings",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );
}
