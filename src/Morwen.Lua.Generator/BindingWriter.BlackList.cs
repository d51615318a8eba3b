using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Morwen.Lua.Generator;

internal sealed partial class BindingWriter
{
    /// <summary>The field of the bindings class that names members scripts never reach, whatever the lines say.</summary>
    private const string BlackListName = "BlackList";

    /// <summary>One member kept from scripts: all of its forms, or only the one with these parameter types.</summary>
    private sealed class Ban(INamedTypeSymbol owner, string member, string[] parameters)
    {
        public INamedTypeSymbol Owner { get; } = owner;

        public string Member { get; } = member;

        /// <summary>Empty for every form of the member.</summary>
        public string[] Parameters { get; } = parameters;
    }

    private readonly List<Ban> bans = [];

    /// <summary>
    /// Reads the black list: text entries of the owning type's full name, the member name and, for one overload,
    /// its parameter type names. An entry that names nothing is a build error, so that none goes stale.
    /// </summary>
    private void ReadBlackList(INamedTypeSymbol bindings, Compilation compilation)
    {
        foreach (var field in bindings.GetMembers(BlackListName).OfType<IFieldSymbol>())
        foreach (var reference in field.DeclaringSyntaxReferences)
        {
            if (reference.GetSyntax() is not VariableDeclaratorSyntax { Initializer.Value: { } list })
                continue;
            foreach (var entry in Elements(list))
            {
                var words = new List<string>();
                foreach (var word in Elements(entry))
                    if (word is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.StringLiteralExpression))
                        words.Add(literal.Token.ValueText);
                    else
                        problems.Add($"{BlackListName}: write each entry as texts ({entry})");
                if (words.Count < 2)
                {
                    problems.Add($"{BlackListName}: an entry needs a type and a member ({entry})");
                    continue;
                }
                AddBan(compilation, words[0], words[1], words.Skip(2).ToArray());
            }
        }
    }

    private void AddBan(Compilation compilation, string typeName, string member, string[] parameters)
    {
        var owner = compilation.GetTypeByMetadataName(typeName);
        if (owner is null)
        {
            problems.Add($"{BlackListName}: no type '{typeName}'");
            return;
        }
        var found = owner.GetMembers(member);
        var named =
            parameters.Length == 0 ? found.Length > 0 : found.OfType<IMethodSymbol>().Any(m => Takes(m, parameters));
        if (!named)
        {
            var form = parameters.Length == 0 ? "" : "(" + string.Join(", ", parameters) + ")";
            problems.Add($"{BlackListName}: {owner.Name} has no member '{member}{form}'");
            return;
        }
        bans.Add(new Ban(owner, member, parameters));
    }

    /// <summary>Whether scripts must not reach <paramref name="member"/>, or the member it overrides.</summary>
    private bool IsBanned(ISymbol member)
    {
        for (var at = member; at is not null; at = Overridden(at))
            foreach (var ban in bans)
                if (
                    ban.Member == at.Name
                    && SymbolEqualityComparer.Default.Equals(ban.Owner, at.ContainingType.OriginalDefinition)
                    && (ban.Parameters.Length == 0 || at is IMethodSymbol method && Takes(method, ban.Parameters))
                )
                    return true;
        return false;
    }

    private static ISymbol? Overridden(ISymbol member) =>
        member switch
        {
            IMethodSymbol method => method.OverriddenMethod,
            IPropertySymbol property => property.OverriddenProperty,
            _ => null,
        };

    private static bool Takes(IMethodSymbol method, string[] parameters) =>
        method.Parameters.Length == parameters.Length
        && method.Parameters.Select((p, i) => Names(p.Type, parameters[i])).All(match => match);

    /// <summary>A parameter type may be given by its short name, its C# name or its full name.</summary>
    private static bool Names(ITypeSymbol type, string given) =>
        given == type.Name
        || given == type.ToDisplayString()
        || given == type.ContainingNamespace?.ToDisplayString() + "." + type.MetadataName;

    /// <summary>The items of a collection written as <c>[..]</c>, <c>new[] {..}</c> or <c>new T {..}</c>.</summary>
    private static IEnumerable<ExpressionSyntax> Elements(ExpressionSyntax list) =>
        list switch
        {
            CollectionExpressionSyntax collection => collection
                .Elements.OfType<ExpressionElementSyntax>()
                .Select(e => e.Expression),
            ArrayCreationExpressionSyntax { Initializer: { } items } => items.Expressions,
            ImplicitArrayCreationExpressionSyntax array => array.Initializer.Expressions,
            BaseObjectCreationExpressionSyntax { Initializer: { } items } => items.Expressions,
            InitializerExpressionSyntax items => items.Expressions,
            _ => [],
        };
}
