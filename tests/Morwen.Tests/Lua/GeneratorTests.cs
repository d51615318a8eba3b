using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Morwen.Lua;
using Morwen.Lua.Generator;

namespace Morwen.Tests.Lua;

public sealed class GeneratorTests
{
    private const string Thing = """
        using System;
        using Morwen.Lua.Binding;
        public sealed class Thing
        {
            public int Size { get; }
            public int Count;
            public void Grow(ref int by) { }
            public void Hold(Uri where) { }
            public void Fine(int a) { }
        }
        public struct Spot { public int X; }
        """;

    [Theory]
    [InlineData("Methods = \"Nope\"", "Thing has no public method 'Nope'")]
    [InlineData("ReadWrite = \"Missing\"", "Thing has no public field or property 'Missing'")]
    [InlineData("ReadWrite = \"Size\"", "Thing.Size cannot be written")]
    [InlineData("Methods = \"Grow\"", "Thing.Grow: ref parameter 'by' cannot cross to scripts")]
    [InlineData("Methods = \"Hold\"", "Thing.Hold: System.Uri cannot cross to scripts")]
    [InlineData("ReadWrite = \"X\"", "Spot.X: members of a value type are read-only to scripts", "Spot")]
    public void A_declaration_that_cannot_be_bound_is_a_build_error(
        string members,
        string problem,
        string type = "Thing"
    )
    {
        var (diagnostics, _) = Generate($"[LuaBindings, LuaExpose(typeof({type}), {members})] static partial class B;");

        var error = Assert.Single(diagnostics, d => d.Severity == DiagnosticSeverity.Error);
        Assert.Equal(problem, error.GetMessage());
    }

    [Fact]
    public void A_sound_declaration_compiles_without_warnings()
    {
        var (diagnostics, compiled) = Generate(
            "[LuaBindings, LuaExpose(typeof(Thing), Methods = \"Fine\", ReadWrite = \"Count\", ReadOnly = \"Size\")] static partial class B;"
        );

        Assert.Empty(diagnostics);
        Assert.Empty(compiled.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning));
    }

    private static (IReadOnlyList<Diagnostic> Generator, Compilation Compiled) Generate(string declaration)
    {
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path))
            .Append(MetadataReference.CreateFromFile(typeof(LuaState).Assembly.Location));
        var compilation = CSharpCompilation.Create(
            "Declared",
            [CSharpSyntaxTree.ParseText(Thing + declaration)],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true)
        );
        CSharpGeneratorDriver
            .Create(new BindingGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var compiled, out var diagnostics);
        return (diagnostics, compiled);
    }
}
