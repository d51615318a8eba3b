/*
 * Turns a group of same-named methods into the text of one native stub. WriteMethod drops the
 * overloads that Usable refuses, sorts the rest and has WriteOverload append a guarded block for
 * each; a block reads its arguments, makes the call, pushes the results and returns, so the
 * closing throw is reached when no guard holds. Text goes to the shared code buffer and refusals
 * to the shared problems list. Guards index the stack through Inputs while the reads walk
 * Parameters and step over out parameters, so the two must agree on which parameters take a slot.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

internal sealed partial class BindingWriter
{
    /// <summary>
    /// One stub for all overloads of a method name: the first overload, in order of argument count and then
    /// integer parameters before others, whose parameters all accept the given arguments is called. Out
    /// parameters are not passed; they come back as results after the return value.
    /// </summary>
    private string WriteMethod(
        INamedTypeSymbol type,
        string name,
        List<IMethodSymbol> overloads,
        bool instance,
        string? receiver = null
    )
    {
        var stub = NextStub(type.Name + "_" + name);
        // An overload that cannot cross is reported and left out without failing the whole name.
        // If none is left, the stub is still written and just throws.
        var usable = new List<IMethodSymbol>();
        foreach (var method in overloads)
            if (Usable(type, name, method))
                usable.Add(method);
        // The order decides which overload wins, since the first passing guard returns. For
        // f(double) and f(int) the rank sums are 1 and 0, so f(int) is tested first; the double
        // form would also accept an integer. Ties keep their incoming order because the sort is
        // stable.
        var ordered = usable.OrderBy(m => Inputs(m).Count()).ThenBy(m => Inputs(m).Sum(p => map.Rank(p.Type))).ToList();

        OpenStub(stub);
        WriteSelf(type, instance);
        // Self takes stack slot 1 of an instance stub, so with three values on the stack the
        // arguments start at 2 and count is 2.
        var first = instance ? 2 : 1;
        code.Append("            var count = LuaStack.Top(L) - ").Append(first - 1).AppendLine(";");
        foreach (var method in ordered)
            WriteOverload(type, method, instance, first, receiver);
        code.Append("            throw new LuaBindingException(")
            .Append(Literal($"no form of {type.Name}.{name} takes these arguments"))
            .AppendLine(");");
        CloseStub();
        return stub;
    }

    /// <summary>
    /// The first parameter of an extension method is the receiver, which is passed as self and not
    /// read as an argument.
    /// </summary>
    private static IEnumerable<IParameterSymbol> Parameters(IMethodSymbol method) =>
        method.IsExtensionMethod ? method.Parameters.Skip(1) : method.Parameters;

    private static IEnumerable<IParameterSymbol> Inputs(IMethodSymbol method) =>
        Parameters(method).Where(p => p.RefKind != RefKind.Out);

    private bool Usable(INamedTypeSymbol type, string name, IMethodSymbol method)
    {
        var where = $"{type.Name}.{name}";
        // A generic method already closed over concrete types passes this test; one whose own type
        // parameters are still open does not.
        if (method.IsGenericMethod && method.TypeArguments.Any(t => t is ITypeParameterSymbol))
        {
            problems.Add($"{where}: generic methods cannot be called from scripts");
            return false;
        }
        // Out parameters are tested here too, since their values have to be pushed. The first
        // failure ends the loop, so an overload adds at most one problem.
        foreach (var parameter in Parameters(method))
        {
            if (parameter.RefKind == RefKind.Ref)
            {
                problems.Add($"{where}: ref parameter '{parameter.Name}' cannot cross to scripts");
                return false;
            }
            if (map.KindOf(parameter.Type) == ValueKind.Grid)
            {
                problems.Add($"{where}: a two-dimensional array only goes out to scripts");
                return false;
            }
            if (map.KindOf(parameter.Type) == ValueKind.Unsupported && !IsRest(parameter))
            {
                problems.Add($"{where}: {parameter.Type.ToDisplayString()} cannot cross to scripts");
                return false;
            }
        }
        // Void has no kind of its own and would count as unsupported, so it is ruled out first;
        // this also lets constructors through.
        if (!method.ReturnsVoid && map.KindOf(method.ReturnType) == ValueKind.Unsupported)
        {
            problems.Add($"{where}: {method.ReturnType.ToDisplayString()} cannot cross to scripts");
            return false;
        }
        return true;
    }

    /// <param name="receiver">For a hook, the expression of the delegate that is called.</param>
    private void WriteOverload(INamedTypeSymbol type, IMethodSymbol method, bool instance, int first, string? receiver)
    {
        var inputs = Inputs(method).ToList();
        var rest = inputs.Count > 0 && IsRest(inputs[inputs.Count - 1]);
        var fixedCount = rest ? inputs.Count - 1 : inputs.Count;
        // Optional parameters follow the required ones, so this count is also the index of the
        // first optional one. For (int a, int b = 5) the guard becomes count >= 1 && count <= 2,
        // then a's check, then (count <= 1 || b's check).
        var required = inputs.Take(fixedCount).Count(p => !p.IsOptional);
        code.Append("            if (count >= ").Append(required);
        if (!rest)
            code.Append(" && count <= ").Append(fixedCount);
        for (var i = 0; i < fixedCount; i++)
        {
            var check = map.Check(inputs[i].Type, (first + i).ToString());
            code.Append(" && ").Append(i < required ? check : $"(count <= {i} || {check})");
        }
        code.AppendLine(")");
        code.AppendLine("            {");
        var arguments = new List<string>();
        if (method.IsExtensionMethod)
            arguments.Add("self");
        var input = 0;
        var outs = new List<(string Name, ITypeSymbol Type)>();
        foreach (var parameter in Parameters(method))
        {
            if (parameter.RefKind == RefKind.Out)
            {
                var local = "out" + outs.Count;
                outs.Add((local, parameter.Type));
                arguments.Add("out " + TypeMap.Full(parameter.Type) + " " + local);
                continue;
            }
            var argument = "a" + input;
            // The stack index moves with input, which out parameters do not advance. For a rest
            // parameter at input 1 with first 2, the values start at slot 3 and number count - 1.
            var read = map.Read(parameter.Type, (first + input).ToString());
            if (IsRest(parameter))
                read = $"LuaState.ToValues(L, {first + input}, count - {input})";
            else if (parameter.IsOptional)
                read = $"count > {input} ? {read} : {DefaultOf(parameter)}";
            code.Append("                var ").Append(argument).Append(" = ").Append(read).AppendLine(";");
            arguments.Add(argument);
            input++;
        }
        var target = method.IsExtensionMethod || method.IsStatic ? TypeMap.Full(method.ContainingType) : "self";
        // The constructor case comes first because it needs no target. For a hook, a null delegate
        // becomes a binding error named after the text behind the last dot: self.OnHit gives
        // "OnHit is not set".
        var call =
            method.MethodKind == MethodKind.Constructor
                ? "new " + TypeMap.Full(type) + "(" + string.Join(", ", arguments) + ")"
            : receiver is not null
                ? "("
                    + receiver
                    + " ?? throw new LuaBindingException("
                    + Literal(receiver.Substring(receiver.LastIndexOf('.') + 1) + " is not set")
                    + ")).Invoke("
                    + string.Join(", ", arguments)
                    + ")"
            : target + "." + method.Name + "(" + string.Join(", ", arguments) + ")";
        var results = outs.Count;
        // Roslyn reports constructors as returning void, yet the new object must be pushed, hence
        // the second condition.
        if (method.ReturnsVoid && method.MethodKind != MethodKind.Constructor)
            code.Append("                ").Append(call).AppendLine(";");
        else
        {
            code.Append("                var result = ").Append(call).AppendLine(";");
            var made = method.MethodKind == MethodKind.Constructor ? type : method.ReturnType;
            code.Append("                ").AppendLine(map.Push(made, "result"));
            results++;
        }
        // Push order is result order in Lua. A bool method with one out int pushes result, then
        // out0, and returns 2.
        foreach (var (local, outType) in outs)
            code.Append("                ").AppendLine(map.Push(outType, local));
        code.Append("                return ").Append(results).AppendLine(";");
        code.AppendLine("            }");
    }

    /// <summary>A trailing <c>params object[]</c>: it takes every remaining argument.</summary>
    private static bool IsRest(IParameterSymbol parameter) =>
        parameter.IsParams && parameter.Type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Object };

    /// <summary>A default of NaN or an infinity, which has no literal.</summary>
    private static string NonFinite(string type, double value) =>
        double.IsNaN(value) ? type + ".NaN"
        : value > 0 ? type + ".PositiveInfinity"
        : type + ".NegativeInfinity";

    private static string DefaultOf(IParameterSymbol parameter)
    {
        var type = TypeMap.Full(parameter.Type);
        // NaN and infinities must be caught before the IFormattable case, which would print them
        // as text that is not C#. An enum default arrives as its number and is cast back; the
        // parentheses keep a negative one from parsing as a subtraction.
        return parameter.ExplicitDefaultValue switch
        {
            null => $"default({type})",
            string text => Literal(text),
            bool flag => flag ? "true" : "false",
            float single when float.IsNaN(single) || float.IsInfinity(single) => NonFinite("float", single),
            double wide when double.IsNaN(wide) || double.IsInfinity(wide) => NonFinite("double", wide),
            System.IFormattable number =>
                $"({type})({number.ToString(null, System.Globalization.CultureInfo.InvariantCulture)})",
            _ => $"default({type})",
        };
    }
}
