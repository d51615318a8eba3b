/*
 * Compiles small declarations in memory, runs the binding generator over them and checks its
 * diagnostics and the code it emits. Generate joins the Thing source with a test's declaration and
 * returns both the generator's messages and the updated compilation. Bad declarations must give
 * exactly one error with a set text, while good ones must also compile cleanly. The black list
 * tests go further and search the emitted stubs as text.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Morwen.Lua;
using Morwen.Lua.Generator;

namespace Morwen.Tests.Lua;

public sealed class GeneratorTests
{
    /// <summary>
    /// The members are chosen to be bindable or to fail in one particular way: Size has no setter,
    /// Grow has a ref parameter, and Hold and Ask involve Uri. The using lines stand at the top
    /// because the declaration is appended after this text, where C# would no longer accept them.
    /// </summary>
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
            public void Spy() { }
            public Func<Uri, int> Ask;
            public int Tally;
            public void Pick(int a) { }
            public void Pick(string a) { }
        }
        public struct Spot { public int X; }
        """;

    /// <summary>
    /// Ask is a delegate field and is looked at as a method, so it fails on its Uri parameter;
    /// Tally is an int field and is no method at all. The type argument is given only for Spot and
    /// is Thing otherwise.
    /// </summary>
    [Theory]
    [InlineData("Methods = \"Nope\"", "Thing has no public method 'Nope'")]
    [InlineData("ReadWrite = \"Missing\"", "Thing has no public field or property 'Missing'")]
    [InlineData("ReadWrite = \"Size\"", "Thing.Size cannot be written")]
    [InlineData("Methods = \"Grow\"", "Thing.Grow: ref parameter 'by' cannot cross to scripts")]
    [InlineData("Methods = \"Hold\"", "Thing.Hold: System.Uri cannot cross to scripts")]
    [InlineData("Methods = \"Ask\"", "Thing.Ask: System.Uri cannot cross to scripts")]
    [InlineData("Methods = \"Tally\"", "Thing has no public method 'Tally'")]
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
        // The generator's own diagnostics do not cover compile problems, so the updated
        // compilation, with the emitted code in it, is checked as well.
        Assert.Empty(compiled.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning));
    }

    /// <summary>
    /// An entry of two names bans a member in all its forms; further names are parameter types and
    /// ban one overload. Here Pick(string) is banned and Pick(int) stays.
    /// </summary>
    private const string Bans =
        "public static readonly string[][] BlackList = [[\"Thing\", \"Spy\"], [\"Thing\", \"Pick\", \"String\"]];";

    /// <summary>
    /// Asking for a banned member by name is an error, and so is an entry that matches no type,
    /// member or overload, which brings a misspelt ban to light.
    /// </summary>
    [Theory]
    [InlineData("Methods = \"Spy\"", Bans, "Thing.Spy is on the black list")]
    [InlineData(
        "Methods = \"Fine\"",
        "static string[][] BlackList = [[\"Thing\", \"Gone\"]];",
        "BlackList: Thing has no member 'Gone'"
    )]
    [InlineData(
        "Methods = \"Fine\"",
        "static string[][] BlackList = [[\"Thing\", \"Pick\", \"Uri\"]];",
        "BlackList: Thing has no member 'Pick(Uri)'"
    )]
    [InlineData(
        "Methods = \"Fine\"",
        "static string[][] BlackList = [[\"Nowhere\", \"Spy\"]];",
        "BlackList: no type 'Nowhere'"
    )]
    public void A_black_list_that_is_named_or_names_nothing_is_a_build_error(
        string members,
        string blackList,
        string problem
    )
    {
        var (diagnostics, _) = Generate(
            $"[LuaBindings, LuaExpose(typeof(Thing), {members})] static partial class B {{ {blackList} }}"
        );

        var error = Assert.Single(diagnostics, d => d.Severity == DiagnosticSeverity.Error);
        Assert.Equal(problem, error.GetMessage());
    }

    [Fact]
    public void Black_listed_members_and_forms_are_left_out_of_every_member_and_a_named_method()
    {
        var (diagnostics, compiled) = Generate(
            $"[LuaBindings, LuaExpose(typeof(Thing), AllMembers = true)] static partial class B {{ {Bans} }}"
        );
        var (namedDiagnostics, named) = Generate(
            $"[LuaBindings, LuaExpose(typeof(Thing), Methods = \"Pick\")] static partial class B {{ {Bans} }}"
        );

        // Thing also has members that cannot cross, such as Hold. Naming one is an error, but
        // AllMembers passes over them, so no diagnostics are expected.
        Assert.Empty(diagnostics.Concat(namedDiagnostics));
        foreach (var stubs in new[] { Stubs(compiled), Stubs(named) })
        {
            Assert.DoesNotContain("self.Spy(", stubs);
            // One form of Pick stays: the one taking an integer.
            var pick = stubs[stubs.IndexOf("_Pick(nint L)")..];
            // Cuts the text at the next stub's attribute, so that the count and the IsIntegral
            // check see the Pick stub alone.
            pick = pick[..pick.IndexOf("[UnmanagedCallersOnly]")];
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(pick, @"self\.Pick\("));
            Assert.Contains("IsIntegral", pick);
        }
        // Checked only for AllMembers, as the other declaration exposes nothing but Pick. It shows
        // that the bans did not empty the output.
        Assert.Contains("self.Fine(", Stubs(compiled));
    }

    /// <summary>
    /// Generated trees are added after the parsed one, so the last tree is emitted code and not the
    /// declaration.
    /// </summary>
    private static string Stubs(Compilation compiled) => compiled.SyntaxTrees.Last().ToString();

    private static (IReadOnlyList<Diagnostic> Generator, Compilation Compiled) Generate(string declaration)
    {
        // The runtime lists its own assemblies in this setting, separated like a path variable.
        // They and the Lua assembly let the declared source resolve its types.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path))
            .Append(MetadataReference.CreateFromFile(typeof(LuaState).Assembly.Location));
        // Unsafe code is allowed because the emitted stubs are entry points for unmanaged callers.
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
