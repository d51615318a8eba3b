using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

internal sealed partial class BindingWriter
{
    /// <summary>
    /// Every public member of <paramref name="type"/> and its bases that can cross, minus <paramref name="except"/>:
    /// methods by every overload that can be called, fields and properties with the rights their accessors give
    /// (members of a value type read-only). What cannot cross is left out quietly, since nobody named it.
    /// </summary>
    private void AddAllMembers(
        INamedTypeSymbol type,
        IEnumerable<string> except,
        List<Slot> instanceSlots,
        List<Slot> staticSlots,
        Dictionary<string, List<IMethodSymbol>> instanceOverloads,
        Dictionary<string, List<IMethodSymbol>> staticOverloads
    )
    {
        var skipped = new HashSet<string>(except);
        foreach (var slot in instanceSlots.Concat(staticSlots))
            skipped.Add(slot.Member.Name);
        foreach (var name in instanceOverloads.Keys.Concat(staticOverloads.Keys))
            skipped.Add(name);
        var slotNames = new HashSet<string>();
        for (var at = type; at is not null && !IsRoot(at); at = at.BaseType)
            foreach (var member in at.GetMembers())
            {
                if (member.DeclaredAccessibility != Accessibility.Public || member.IsImplicitlyDeclared)
                    continue;
                if (skipped.Contains(member.Name) || IsBanned(member))
                    continue;
                switch (member)
                {
                    // Constructors of the type itself are its static New, for values scripts make.
                    case IMethodSymbol { MethodKind: MethodKind.Constructor } made
                        when SymbolEqualityComparer.Default.Equals(at, type)
                            && !type.IsAbstract
                            && !skipped.Contains(Constructor)
                            && CanCall(made):
                        Overloads(staticOverloads, Constructor).Add(made);
                        break;
                    case IMethodSymbol method when method.MethodKind == MethodKind.Ordinary && CanCall(method):
                        Overloads(method.IsStatic ? staticOverloads : instanceOverloads, method.Name).Add(method);
                        break;
                    case IFieldSymbol or IPropertySymbol when slotNames.Add(member.Name):
                        AddFoundSlot(type, member, instanceSlots, staticSlots);
                        break;
                }
            }
    }

    private void AddFoundSlot(INamedTypeSymbol type, ISymbol member, List<Slot> instanceSlots, List<Slot> staticSlots)
    {
        bool read,
            write;
        ITypeSymbol memberType;
        switch (member)
        {
            case IFieldSymbol field:
                memberType = field.Type;
                read = true;
                write = !field.IsReadOnly && !field.IsConst;
                break;
            case IPropertySymbol { IsIndexer: false, ReturnsByRef: false, ReturnsByRefReadonly: false } property:
                memberType = property.Type;
                read = property.GetMethod?.DeclaredAccessibility == Accessibility.Public;
                write = property.SetMethod is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false };
                break;
            default:
                return;
        }
        if (type.IsValueType && !member.IsStatic)
            write = false;
        if ((read || write) && map.KindOf(memberType) != ValueKind.Unsupported)
            (member.IsStatic ? staticSlots : instanceSlots).Add(new Slot(member, memberType, read, write));
    }

    /// <summary>A non-generic method or constructor whose parameters and result all cross, and not one of object's own.</summary>
    private bool CanCall(IMethodSymbol method)
    {
        if (method.IsGenericMethod || method.ReturnsByRef)
            return false;
        for (var root = method; root is not null; root = root.OverriddenMethod)
            if (root.OverriddenMethod is null && root.ContainingType.SpecialType == SpecialType.System_Object)
                return false;
        if (!method.ReturnsVoid && map.KindOf(method.ReturnType) == ValueKind.Unsupported)
            return false;
        foreach (var parameter in method.Parameters)
            if (
                parameter.RefKind is RefKind.Ref or RefKind.In or RefKind.RefReadOnlyParameter
                || map.KindOf(parameter.Type) == ValueKind.Grid
                || (map.KindOf(parameter.Type) == ValueKind.Unsupported && !IsRest(parameter))
            )
                return false;
        return true;
    }

    /// <summary>The static name under which scripts call a type's constructors.</summary>
    private const string Constructor = "New";

    private static bool IsRoot(ITypeSymbol type) =>
        type.SpecialType is SpecialType.System_Object or SpecialType.System_ValueType or SpecialType.System_Enum;
}
