/*
 * Writes the source of adapters that let C# call into scripts: a delegate adapter wraps a script
 * function, an interface adapter wraps a script table. Both first pass a method through Crosses,
 * which records a problem and stops the writing when a type cannot be converted. Both then share
 * WriteCallBody, which emits the call itself. Output goes to the shared code builder, under the
 * class or method name that the adapters table holds for the type.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

internal sealed partial class BindingWriter
{
    /// <summary>A delegate of the type that calls the script function, with typed pushes and no allocation.</summary>
    private void WriteDelegateAdapter(INamedTypeSymbol type)
    {
        var invoke = type.DelegateInvokeMethod!;
        if (!Crosses(type.Name, invoke))
            return;
        // Gives "p0, p1" for two parameters; WriteCallBody builds the same names when it pushes
        // the arguments, so the two must stay in step.
        var names = string.Join(", ", invoke.Parameters.Select((_, i) => "p" + i));
        code.AppendLine();
        code.Append("    private static ").Append(TypeMap.Full(type)).Append(' ').Append(adapters[type]);
        code.Append("(LuaFunction f) => (").Append(names).AppendLine(") =>");
        code.AppendLine("    {");
        WriteCallBody(invoke, "f", "f.Begin()", "    ");
        code.AppendLine("    };");
    }

    /// <summary>A class that presents a script table as the interface, one method call per interface method.</summary>
    private void WriteInterfaceAdapter(INamedTypeSymbol type)
    {
        code.AppendLine();
        code.Append("    private sealed class ")
            .Append(adapters[type])
            .Append("(LuaTable table) : ")
            .AppendLine(TypeMap.Full(type));
        code.AppendLine("    {");
        // AllInterfaces leaves out the type itself, so it is put in front; the generated class has
        // to implement the inherited interfaces' methods as well.
        foreach (var face in new[] { type }.Concat(type.AllInterfaces))
        foreach (var member in face.GetMembers())
        {
            // Property and event accessors are methods of another MethodKind, so they pass by here
            // silently and the property or event itself is reported once.
            if (member is IMethodSymbol { MethodKind: MethodKind.Ordinary, IsStatic: false } method)
                WriteInterfaceMethod(face, method);
            else if (member is IPropertySymbol or IEventSymbol)
                problems.Add($"{face.Name}.{member.Name}: scripts supply interfaces of methods only");
        }
        code.AppendLine("    }");
    }

    private void WriteInterfaceMethod(INamedTypeSymbol face, IMethodSymbol method)
    {
        if (!Crosses(face.Name, method))
            return;
        var parameters = string.Join(", ", method.Parameters.Select((p, i) => TypeMap.Full(p.Type) + " p" + i));
        code.AppendLine();
        code.Append("        ").Append(method.ReturnsVoid ? "void" : TypeMap.Full(method.ReturnType)).Append(' ');
        // The interface name before the method makes this an explicit implementation, so two
        // inherited interfaces may declare the same signature without a clash.
        code.Append(TypeMap.Full(face)).Append('.').Append(method.Name).Append('(').Append(parameters).AppendLine(")");
        code.AppendLine("        {");
        WriteCallBody(
            method,
            "table",
            "table.BeginMethod(" + Literal(method.Name) + ")",
            "        ",
            selfArgument: true
        );
        code.AppendLine("        }");
    }

    private bool Crosses(string owner, IMethodSymbol method)
    {
        // Any ref, out or in parameter is refused whatever its type. The first bad parameter ends
        // the check, so one method adds at most one problem.
        foreach (var parameter in method.Parameters)
            if (parameter.RefKind != RefKind.None || map.KindOf(parameter.Type) == ValueKind.Unsupported)
            {
                problems.Add($"{owner}.{method.Name}: parameter '{parameter.Name}' cannot come from scripts");
                return false;
            }
        if (!method.ReturnsVoid && map.KindOf(method.ReturnType) == ValueKind.Unsupported)
        {
            problems.Add($"{owner}.{method.Name}: {method.ReturnType.ToDisplayString()} cannot come from scripts");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Emits the guarded call: return early if the handle is closed, begin, push the arguments in
    /// order, invoke, read the result, end. The handle is the name of the adapter's function or
    /// table variable, and begin is the expression whose value End later receives as top.
    /// </summary>
    private void WriteCallBody(
        IMethodSymbol method,
        string handle,
        string begin,
        string indent,
        bool selfArgument = false
    )
    {
        // The table counts as an argument for interface methods. A void method with two parameters
        // gives Invoke(3, 0) there and Invoke(2, 0) for a delegate.
        var count = method.Parameters.Length + (selfArgument ? 1 : 0);
        // A script function or table whose environment was closed (a restart, say) answers nothing.
        code.Append(indent).Append("    if (!").Append(handle).Append(".IsOpen)").AppendLine();
        code.Append(indent).Append("        return").Append(method.ReturnsVoid ? "" : " default!").AppendLine(";");
        code.Append(indent).Append("    var top = ").Append(begin).AppendLine(";");
        code.Append(indent).AppendLine("    try");
        code.Append(indent).AppendLine("    {");
        code.Append(indent).Append("        var L = ").Append(handle).AppendLine(".State.Thread;");
        for (var i = 0; i < method.Parameters.Length; i++)
            code.Append(indent).Append("        ").AppendLine(map.Push(method.Parameters[i].Type, "p" + i));
        code.Append(indent).Append("        ").Append(handle).Append(".Invoke(").Append(count).Append(", ");
        code.Append(method.ReturnsVoid ? "0" : "1").AppendLine(");");
        // The one result is read at index -1, the top of the stack, inside the try block, so the
        // value is taken before the finally block calls End.
        if (!method.ReturnsVoid)
            code.Append(indent).Append("        return ").Append(map.Read(method.ReturnType, "-1")).AppendLine(";");
        code.Append(indent).AppendLine("    }");
        code.Append(indent).AppendLine("    finally");
        code.Append(indent).AppendLine("    {");
        // Standing in finally, End also runs when a push, the call or the read throws.
        code.Append(indent).Append("        ").Append(handle).AppendLine(".End(top);");
        code.Append(indent).AppendLine("    }");
    }
}
