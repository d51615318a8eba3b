/*
 * Writes the script-facing side of one class: which members it exposes, and the lookup stubs that
 * serve them. WriteClass gathers slots (fields and properties) and method overloads, split into
 * instance and static, then writes the method stubs, the index and new-index stubs that refer to
 * them, and a RegisterClass line. Stub source goes to the code builder and registration to the
 * register builder. Mistakes in the declaration are added to problems instead of thrown, so one
 * run can report several.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

internal sealed partial class BindingWriter
{
    /// <summary>One field or property with the rights the declaration gives it.</summary>
    private sealed class Slot(ISymbol member, ITypeSymbol type, bool read, bool write)
    {
        public ISymbol Member { get; } = member;

        public ITypeSymbol Type { get; } = type;

        /// <summary>
        /// When false, WriteIndex still emits a block for the name, which refuses the read as
        /// write-only, so the script does not hear that the member is missing.
        /// </summary>
        public bool Read { get; } = read;

        public bool Write { get; } = write;
    }

    /// <summary>
    /// The steps depend on their order: named slots and methods first, then all other members, then
    /// extensions, then method stubs, and last the lookup stubs, which need the method stubs'
    /// names.
    /// </summary>
    private void WriteClass(INamedTypeSymbol type, AttributeData data)
    {
        var instanceSlots = new List<Slot>();
        var staticSlots = new List<Slot>();
        AddSlots(type, Named(data, "ReadWrite"), true, true, instanceSlots, staticSlots);
        AddSlots(type, Named(data, "ReadOnly"), true, false, instanceSlots, staticSlots);
        AddSlots(type, Named(data, "WriteOnly"), false, true, instanceSlots, staticSlots);

        var instanceOverloads = new Dictionary<string, List<IMethodSymbol>>();
        var staticOverloads = new Dictionary<string, List<IMethodSymbol>>();
        // Maps a hook's name to the expression that calls it, such as "self.OnClick" for an
        // instance member OnClick. Names of ordinary methods have no entry.
        var hooks = new Dictionary<string, string>();
        foreach (var name in Text(Named(data, "Methods")))
        {
            // Restricting to ordinary methods leaves out constructors, operators and accessors. An
            // empty result is not yet an error, since the name may belong to a hook.
            var overloads = Find(type, name)
                .OfType<IMethodSymbol>()
                .Where(m => m.MethodKind == MethodKind.Ordinary)
                .ToList();
            // A field or property holding a delegate is called like a method: the hook a host installs.
            if (overloads.Count == 0 && Hook(type, name) is { } hook)
            {
                if (IsBanned(hook.Member))
                {
                    problems.Add($"{type.Name}.{name} is on the black list");
                    continue;
                }
                hooks[name] = (hook.Member.IsStatic ? TypeMap.Full(type) : "self") + "." + name;
                // The delegate's Invoke method stands in as the single overload, so hooks get
                // their parameters and result from the same stub writer as methods.
                Overloads(hook.Member.IsStatic ? staticOverloads : instanceOverloads, name).Add(hook.Invoke);
                continue;
            }
            if (overloads.Count == 0)
                problems.Add($"{type.Name} has no public method '{name}'");
            // A list may name a method one of whose forms is banned; only a wholly banned one is a mistake.
            if (overloads.Count > 0 && overloads.All(IsBanned))
                problems.Add($"{type.Name}.{name} is on the black list");
            // With two overloads and one banned, the other is still exposed; with both banned, the
            // problem above is recorded and nothing is added.
            foreach (var method in overloads.Where(m => !IsBanned(m)))
                Overloads(method.IsStatic ? staticOverloads : instanceOverloads, name).Add(method);
        }
        // Runs after the named lists because AddAllMembers skips names already collected, which
        // keeps the rights stated there. It must also run before the extensions are added: an
        // extension's name would otherwise count as taken and hide the type's own methods of that
        // name.
        if (data.NamedArguments.Any(a => a.Key == "AllMembers" && a.Value.Value is true))
            AddAllMembers(
                type,
                Text(Named(data, "Except")),
                instanceSlots,
                staticSlots,
                instanceOverloads,
                staticOverloads
            );
        // Extensions of the type or of a base are its methods too, the nearest first; its own come before them.
        for (var at = type; at is not null; at = at.BaseType)
            if (extensions.TryGetValue(at, out var extended))
                foreach (var method in extended)
                    Overloads(instanceOverloads, method.Name).Add(method);

        // Pairs of script name and stub name. All overloads of a name share one stub, so a lookup
        // has a single function to push.
        var instanceMethods = new List<(string Name, string Stub)>();
        var staticMethods = new List<(string Name, string Stub)>();
        foreach (var pair in staticOverloads)
            staticMethods.Add((pair.Key, WriteMethod(type, pair.Key, pair.Value, false, Receiver(hooks, pair.Key))));
        foreach (var pair in instanceOverloads)
            instanceMethods.Add((pair.Key, WriteMethod(type, pair.Key, pair.Value, true, Receiver(hooks, pair.Key))));

        var staticIndex = NextStub(type.Name + "_StaticIndex");
        var staticNewIndex = NextStub(type.Name + "_StaticNewIndex");
        // A static class has no instances, so its instance metamethods are never reached.
        var index = type.IsStatic ? staticIndex : NextStub(type.Name + "_Index");
        // For a static class both pairs name the same two stubs, so RegisterClass still gets its
        // four pointers and no instance stub is written.
        var newIndex = type.IsStatic ? staticNewIndex : NextStub(type.Name + "_NewIndex");
        if (!type.IsStatic)
        {
            WriteIndex(type, index, instanceSlots, instanceMethods, true);
            WriteNewIndex(type, newIndex, instanceSlots, instanceMethods, true);
        }
        WriteIndex(type, staticIndex, staticSlots, staticMethods, false);
        WriteNewIndex(type, staticNewIndex, staticSlots, staticMethods, false);
        // The pointers go in the order index, new-index, static index, static new-index; swapping
        // two would send reads to a write stub or instances to the static members.
        register
            .Append("        state.RegisterClass(typeof(")
            .Append(TypeMap.Full(type))
            .Append("), ")
            .Append(Literal(GlobalName(type)))
            .Append(", &")
            .Append(index)
            .Append(", &")
            .Append(newIndex)
            .Append(", &")
            .Append(staticIndex)
            .Append(", &")
            .Append(staticNewIndex)
            .AppendLine(");");
    }

    /// <summary>The public field or property <paramref name="name"/> when it holds a delegate, with the delegate's call.</summary>
    private static (ISymbol Member, IMethodSymbol Invoke)? Hook(INamedTypeSymbol type, string name)
    {
        var member = Find(type, name).FirstOrDefault(m => m is IFieldSymbol or IPropertySymbol);
        // A property needs a public getter here, because calling the hook means reading the
        // delegate first.
        var held = member switch
        {
            IFieldSymbol field => field.Type,
            IPropertySymbol { GetMethod.DeclaredAccessibility: Accessibility.Public } property => property.Type,
            _ => null,
        };
        // DelegateInvokeMethod is null for types that are not delegates, so an ordinary field
        // gives null here and the caller reports a missing method.
        return held is INamedTypeSymbol { DelegateInvokeMethod: { } invoke } ? (member!, invoke) : null;
    }

    private static string? Receiver(Dictionary<string, string> hooks, string name) =>
        hooks.TryGetValue(name, out var receiver) ? receiver : null;

    /// <summary>The global a type is published under: its name, with its type arguments for a generic one (<c>ControlEvent_Single</c>).</summary>
    private static string GlobalName(INamedTypeSymbol type) =>
        type.IsGenericType ? type.Name + "_" + string.Join("_", type.TypeArguments.Select(t => t.Name)) : type.Name;

    private static List<IMethodSymbol> Overloads(Dictionary<string, List<IMethodSymbol>> byName, string name)
    {
        // A new list is stored before it is returned, so what the caller adds to it ends up in the
        // dictionary.
        if (!byName.TryGetValue(name, out var list))
            byName[name] = list = [];
        return list;
    }

    /// <summary>
    /// Turns a list of names into slots with the given rights. A missing or banned member is
    /// reported and skipped; the later checks report but still add the slot, so one name can give
    /// several problems, all of them build errors.
    /// </summary>
    private void AddSlots(
        INamedTypeSymbol type,
        string names,
        bool read,
        bool write,
        List<Slot> instanceSlots,
        List<Slot> staticSlots
    )
    {
        foreach (var name in Text(names))
        {
            var member = Find(type, name).FirstOrDefault(m => m is IFieldSymbol or IPropertySymbol);
            ITypeSymbol? memberType = member switch
            {
                IFieldSymbol field => field.Type,
                IPropertySymbol property => property.Type,
                _ => null,
            };
            if (member is null || memberType is null)
            {
                problems.Add($"{type.Name} has no public field or property '{name}'");
                continue;
            }
            if (IsBanned(member))
            {
                problems.Add($"{type.Name}.{name} is on the black list");
                continue;
            }
            if (map.KindOf(memberType) == ValueKind.Unsupported)
                problems.Add($"{type.Name}.{name}: {memberType.ToDisplayString()} cannot cross to scripts");
            // Readonly and const fields fail this test, as do properties with no setter or one
            // that is not public.
            var writable =
                member is IFieldSymbol { IsReadOnly: false, IsConst: false }
                || member is IPropertySymbol { SetMethod.DeclaredAccessibility: Accessibility.Public };
            if (write && !writable)
                problems.Add($"{type.Name}.{name} cannot be written");
            // Scripts hold a boxed copy of a value type, so a write would change nothing they can see.
            if (write && type.IsValueType && !member.IsStatic)
                problems.Add($"{type.Name}.{name}: members of a value type are read-only to scripts");
            if (read && member is IPropertySymbol { GetMethod.DeclaredAccessibility: not Accessibility.Public })
                problems.Add($"{type.Name}.{name} cannot be read");
            (member.IsStatic ? staticSlots : instanceSlots).Add(new Slot(member, memberType, read, write));
        }
    }

    /// <summary>The statement that makes <c>self</c> (instance stubs) or checks nothing (static stubs).</summary>
    private void WriteSelf(INamedTypeSymbol type, bool instance)
    {
        // Static stubs name the type itself as owner and need no self variable.
        if (!instance)
            return;
        var name = TypeMap.Full(type);
        // The emitted pattern both checks argument 1 and declares self for the code that follows.
        // It fails for nil and for a call written with a dot, hence the hint about ':' in the
        // message.
        code.Append("            if (LuaState.ToObject(L, 1) is not ").Append(name).AppendLine(" self)");
        Refuse($"expected a {type.Name} (call methods with ':')", "                ");
        // The destroyed check is emitted just for types where Find turns up a bool property
        // IsDestroyed. It stands before the key comparisons, so a destroyed object is refused
        // whichever member is asked for.
        if (
            Find(type, "IsDestroyed")
                .OfType<IPropertySymbol>()
                .Any(p => p.Type.SpecialType == SpecialType.System_Boolean)
        )
        {
            code.AppendLine("            if (self.IsDestroyed)");
            Refuse($"the {type.Name} is destroyed", "                ");
        }
    }

    /// <summary>Opens a member lookup stub: the object (for instances) and the key's bytes; returns the owner expression.</summary>
    private string OpenLookup(INamedTypeSymbol type, string stub, bool instance)
    {
        OpenStub(stub);
        WriteSelf(type, instance);
        // The key is at stack index 2, behind the object or class table, and is kept as bytes for
        // the comparisons in OpenKey.
        code.AppendLine("            var key = LuaStack.Bytes(L, 2);");
        return instance ? "self" : TypeMap.Full(type);
    }

    private void CloseLookup(INamedTypeSymbol type)
    {
        // Reached when no key block matched, since a matching block returns or throws. A misspelt
        // name thus raises an error in the script instead of reading as nil.
        code.Append("            throw new LuaBindingException(\"")
            .Append(type.Name)
            .AppendLine(" has no member '\" + LuaStack.ToText(L, 2) + \"'\");");
        CloseStub();
    }

    /// <summary>
    /// Emits one comparison block per name, slots before methods. For a readable slot Name on an
    /// instance, the block pushes self.Name and returns 1, the number of results left on the stack.
    /// </summary>
    private void WriteIndex(
        INamedTypeSymbol type,
        string stub,
        List<Slot> slots,
        List<(string Name, string Stub)> methods,
        bool instance
    )
    {
        var owner = OpenLookup(type, stub, instance);
        foreach (var slot in slots)
        {
            OpenKey(slot.Member.Name);
            if (slot.Read)
            {
                code.Append("                ").AppendLine(map.Push(slot.Type, owner + "." + slot.Member.Name));
                code.AppendLine("                return 1;");
            }
            else
                Refuse($"'{slot.Member.Name}' of {type.Name} is write-only", "                ");
            code.AppendLine("            }");
        }
        foreach (var (name, method) in methods)
        {
            OpenKey(name);
            // Reading a method's name calls nothing; it hands the script the stub as a function,
            // which the script then calls with its own arguments.
            code.Append("                LuaStack.PushFunction(L, &").Append(method).AppendLine(");");
            code.AppendLine("                return 1;");
            code.AppendLine("            }");
        }
        CloseLookup(type);
    }

    /// <summary>
    /// The counterpart of WriteIndex for assignments, where the new value is at stack index 3.
    /// </summary>
    private void WriteNewIndex(
        INamedTypeSymbol type,
        string stub,
        List<Slot> slots,
        List<(string Name, string Stub)> methods,
        bool instance
    )
    {
        var owner = OpenLookup(type, stub, instance);
        foreach (var slot in slots)
        {
            var name = slot.Member.Name;
            OpenKey(name);
            if (slot.Write)
            {
                // The check comes before the read, so a value of the wrong type is refused with
                // the member's name and expected type, and the assignment is not reached.
                code.Append("                if (!(").Append(map.Check(slot.Type, "3")).AppendLine("))");
                Refuse($"'{name}' of {type.Name} takes a {slot.Type.Name}", "                    ");
                code.Append("                ")
                    .Append(owner)
                    .Append('.')
                    .Append(name)
                    .Append(" = ")
                    .Append(map.Read(slot.Type, "3"))
                    .AppendLine(";");
                // An assignment leaves no results for the script, hence 0 where a lookup returns
                // 1.
                code.AppendLine("                return 0;");
            }
            else
                Refuse($"'{name}' of {type.Name} is read-only", "                ");
            code.AppendLine("            }");
        }
        // Methods get blocks here too, so that assigning to one is refused as read-only and not
        // reported as an unknown member.
        foreach (var (name, _) in methods)
        {
            OpenKey(name);
            Refuse($"'{name}' of {type.Name} is read-only", "                ");
            code.AppendLine("            }");
        }
        CloseLookup(type);
    }

    /// <summary>
    /// Opens a block that the caller has to close. The u8 literal lets the generated code compare
    /// UTF-8 bytes directly, without making a string of the key.
    /// </summary>
    private void OpenKey(string name)
    {
        code.Append("            if (key.SequenceEqual(").Append(Literal(name)).AppendLine("u8))");
        code.AppendLine("            {");
    }

    /// <summary>
    /// Emits a throw statement into the stub; nothing is thrown while generating. Literal turns the
    /// message into C# source text, and the indent is the caller's because some refusals sit under
    /// a nested if.
    /// </summary>
    private void Refuse(string message, string indent) =>
        code.Append(indent).Append("throw new LuaBindingException(").Append(Literal(message)).AppendLine(");");
}
