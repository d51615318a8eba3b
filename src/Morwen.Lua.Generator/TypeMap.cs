/*
 * Decides how a .NET type crosses to Lua and writes the C# fragments that do it. KindOf sorts a
 * type into a ValueKind, and Check, Read, Push and Rank each switch on that kind, so a new kind
 * needs a look at all four or it lands in their fallback arms. A Read fragment relies on the
 * matching Check having passed for the same index. The exposed set and the adapters table are
 * consulted at each call, so they must hold their entries before KindOf is asked about those
 * types.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Morwen.Lua.Generator;

/// <summary>The checks, reads and pushes written for each parameter and result type.</summary>
internal sealed class TypeMap(HashSet<ITypeSymbol> exposed, Dictionary<ITypeSymbol, string> adapters)
{
    /// <summary>
    /// The global:: prefix keeps generated code independent of usings and nearby names. Built-in
    /// types come out as keywords, which is why KindOf compares with List&lt;int&gt; and not
    /// List&lt;System.Int32&gt;.
    /// </summary>
    public static string Full(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// The first match wins, so the order is part of the result: special types, then particular
    /// arrays and names, then enums and adapters, and the exposed set last. An enum that is also in
    /// the exposed set is therefore still an Enumeration.
    /// </summary>
    public ValueKind KindOf(ITypeSymbol type)
    {
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean:
                return ValueKind.Boolean;
            case SpecialType.System_SByte:
            case SpecialType.System_Byte:
            case SpecialType.System_Int16:
            case SpecialType.System_UInt16:
            case SpecialType.System_Int32:
            case SpecialType.System_UInt32:
            case SpecialType.System_Int64:
                return ValueKind.Integer;
            // Kept apart from the other integers because its upper half does not fit a signed
            // 64-bit Lua integer. Read and Push carry the bits unchanged: ulong.MaxValue goes out
            // as -1 and -1 comes back as ulong.MaxValue.
            case SpecialType.System_UInt64:
                return ValueKind.UnsignedId;
            case SpecialType.System_Single:
                return ValueKind.Single;
            case SpecialType.System_Double:
                return ValueKind.Double;
            case SpecialType.System_String:
                return ValueKind.Text;
            case SpecialType.System_Object:
                return ValueKind.Any;
        }
        // Must precede the general array tests: bytes cross as a Lua string, not as a table of
        // numbers.
        if (type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte, Rank: 1 })
            return ValueKind.Bytes;
        if (type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Object, Rank: 1 })
            return ValueKind.ValueList;
        // The types below are matched by full name, so renaming or moving LuaFunction or LuaTable
        // needs the same change here; otherwise they fall through to the later tests.
        var name = Full(type);
        if (name == "global::Morwen.Lua.LuaFunction")
            return ValueKind.Function;
        if (name == "global::Morwen.Lua.LuaTable")
            return ValueKind.Table;
        if (name == "global::System.Collections.IEnumerator")
            return ValueKind.Routine;
        if (name == "global::System.Collections.Generic.List<int>")
            return ValueKind.IntegerList;
        // A list and an array share this kind, and Read tells them apart by adding ToArray for the
        // array.
        if (
            name == "global::System.Collections.Generic.List<string>"
            || type is IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_String, Rank: 1 }
        )
            return ValueKind.TextList;
        // The element type must cross as well, so int[,] is a Grid while an array of unsupported
        // elements falls through. The kind is for results: Check writes "false" for it.
        if (type is IArrayTypeSymbol { Rank: 2 } grid && KindOf(grid.ElementType) != ValueKind.Unsupported)
            return ValueKind.Grid;
        if (name == "global::System.Type")
            return ValueKind.TypeRef;
        // Covers arrays of exposed classes; an array of exposed structs fails the reference type
        // test and falls through.
        if (
            type is IArrayTypeSymbol { Rank: 1, ElementType.IsReferenceType: true } array
            && KindOf(array.ElementType) == ValueKind.Exposed
        )
            return ValueKind.ObjectArray;
        if (type.TypeKind == TypeKind.Enum)
            return ValueKind.Enumeration;
        // Without an adapter a delegate type is not accepted here and goes on to the exposed test.
        // The adapter text is what Read hands to LuaFunction.Adapter.
        if (type.TypeKind == TypeKind.Delegate && adapters.ContainsKey(type))
            return ValueKind.Delegate;
        // Here the adapter text names a class, which Read constructs around the script's table.
        if (type.TypeKind == TypeKind.Interface && adapters.ContainsKey(type))
            return ValueKind.Interface;
        // A type counts as exposed when it or a base class is listed, so a Derived whose Base is
        // exposed crosses too. Interfaces a class implements are not searched.
        for (var at = type; at is not null; at = at.BaseType)
            if (exposed.Contains(at))
                return ValueKind.Exposed;
        // BindingWriter turns this answer into a reported problem and skips the overload.
        return ValueKind.Unsupported;
    }

    /// <summary>An expression that is true when the value at <paramref name="index"/> can become <paramref name="type"/>.</summary>
    public string Check(ITypeSymbol type, string index) =>
        KindOf(type) switch
        {
            ValueKind.Boolean => $"LuaStack.TypeAt(L, {index}) == LuaType.Boolean",
            ValueKind.Integer or ValueKind.UnsignedId or ValueKind.Enumeration => $"LuaStack.IsIntegral(L, {index})",
            ValueKind.Single or ValueKind.Double => $"LuaStack.TypeAt(L, {index}) == LuaType.Number",
            ValueKind.Text or ValueKind.Bytes => $"LuaStack.TypeAt(L, {index}) is LuaType.String or LuaType.Nil",
            ValueKind.Function or ValueKind.Delegate or ValueKind.Routine =>
                $"LuaStack.TypeAt(L, {index}) is LuaType.Function or LuaType.Nil",
            ValueKind.Table or ValueKind.Interface or ValueKind.ValueList =>
                $"LuaStack.TypeAt(L, {index}) is LuaType.Table or LuaType.Nil",
            ValueKind.IntegerList =>
                $"(LuaStack.TypeAt(L, {index}) == LuaType.Nil || LuaState.ToIntegerList(L, {index}) is not null)",
            ValueKind.TextList =>
                $"(LuaStack.TypeAt(L, {index}) == LuaType.Nil || LuaState.ToTextList(L, {index}) is not null)",
            ValueKind.Grid => "false",
            ValueKind.TypeRef =>
                $"(LuaStack.TypeAt(L, {index}) == LuaType.Nil || LuaState.ToType(L, {index}) is not null)",
            ValueKind.ObjectArray => $"LuaStack.TypeAt(L, {index}) is LuaType.Table or LuaType.Nil",
            ValueKind.Exposed =>
                $"(LuaStack.TypeAt(L, {index}) == LuaType.Nil || LuaState.ToObject(L, {index}) is {Full(type)})",
            _ => "true",
        };

    /// <summary>An expression reading the value at <paramref name="index"/> as <paramref name="type"/>.</summary>
    public string Read(ITypeSymbol type, string index)
    {
        var name = Full(type);
        // Nil passes Check for the reference kinds and is read as null, hence the trailing "!".
        // Integers are cast in a checked context because Check tests for a whole number but not
        // for the target's range: 300 for a byte parameter passes the guard, then throws instead
        // of trying another overload. Delegate, interface and routine reads declare a pattern
        // variable named after the index, so two such arguments in one block, at 1 and 2, get f1
        // and f2.
        return KindOf(type) switch
        {
            ValueKind.Boolean => $"LuaStack.ToBoolean(L, {index})",
            ValueKind.Integer => $"checked(({name})LuaStack.ToInteger(L, {index}))",
            ValueKind.UnsignedId => $"unchecked((ulong)LuaStack.ToInteger(L, {index}))",
            ValueKind.Single => $"(float)LuaStack.ToNumber(L, {index})",
            ValueKind.Double => $"LuaStack.ToNumber(L, {index})",
            ValueKind.Text => $"LuaStack.ToText(L, {index})!",
            ValueKind.Bytes => $"LuaStack.ToByteArray(L, {index})!",
            ValueKind.Enumeration => $"({name})LuaStack.ToInteger(L, {index})",
            ValueKind.Function => $"LuaState.ToFunction(L, {index})!",
            ValueKind.Table => $"LuaState.ToTable(L, {index})!",
            ValueKind.Delegate =>
                $"(LuaState.ToFunction(L, {index}) is {{ }} f{Clean(index)} ? f{Clean(index)}.Adapter<{name}>({adapters[type]}) : null)!",
            ValueKind.Interface =>
                $"(LuaState.ToTable(L, {index}) is {{ }} t{Clean(index)} ? new {adapters[type]}(t{Clean(index)}) : null)!",
            ValueKind.Exposed => $"({name})LuaState.ToObject(L, {index})!",
            ValueKind.ValueList => $"LuaState.ToValueArray(L, {index})!",
            ValueKind.IntegerList => $"LuaState.ToIntegerList(L, {index})!",
            ValueKind.TextList when type is IArrayTypeSymbol => $"LuaState.ToTextList(L, {index})?.ToArray()!",
            ValueKind.TextList => $"LuaState.ToTextList(L, {index})!",
            ValueKind.TypeRef => $"LuaState.ToType(L, {index})!",
            ValueKind.ObjectArray =>
                $"LuaState.ToObjectArray<{Full(((IArrayTypeSymbol)type).ElementType.WithNullableAnnotation(NullableAnnotation.NotAnnotated))}>(L, {index})!",
            ValueKind.Routine =>
                $"(LuaState.ToFunction(L, {index}) is {{ }} r{Clean(index)} ? new LuaRoutine(r{Clean(index)}) : null)!",
            _ => $"({name})LuaState.ToValue(L, {index})!",
        };
    }

    /// <summary>A statement pushing <paramref name="value"/> of <paramref name="type"/>.</summary>
    public string Push(ITypeSymbol type, string value) =>
        KindOf(type) switch
        {
            ValueKind.Boolean => $"LuaStack.PushBoolean(L, {value});",
            ValueKind.Integer or ValueKind.Enumeration => $"LuaStack.PushInteger(L, (long){value});",
            ValueKind.UnsignedId => $"LuaStack.PushInteger(L, unchecked((long){value}));",
            ValueKind.Single or ValueKind.Double => $"LuaStack.PushNumber(L, {value});",
            ValueKind.Text => $"LuaStack.PushText(L, {value});",
            ValueKind.Bytes => $"LuaStack.PushByteArray(L, {value});",
            ValueKind.Exposed => $"LuaState.PushObject(L, {value});",
            ValueKind.TypeRef => $"LuaState.PushType(L, {value});",
            _ => $"LuaState.PushValue(L, {value});",
        };

    /// <summary>Lower is tried first, so that an integer argument picks an integer overload over a float one.</summary>
    public int Rank(ITypeSymbol type) =>
        KindOf(type) switch
        {
            ValueKind.Integer or ValueKind.UnsignedId or ValueKind.Enumeration => 0,
            ValueKind.Any => 2,
            _ => 1,
        };

    /// <summary>
    /// Makes an index expression usable inside a variable name: "top + 1" becomes "top_1" and "-1"
    /// becomes "m1". The letter put before it by Read lets a plain number such as 2 form a valid
    /// name.
    /// </summary>
    private static string Clean(string index) => index.Replace(" ", "").Replace("+", "_").Replace("-", "m");
}
