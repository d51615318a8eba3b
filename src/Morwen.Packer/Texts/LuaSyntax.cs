using System.Globalization;
using Morwen.Lua;

namespace Morwen.Packer.Texts;

/// <summary>Compiles a Lua chunk without running it, so that a syntax fault stops the pack with its line.</summary>
public static class LuaSyntax
{
    public static void Check(byte[] source, string file)
    {
        using var lua = new LuaState();
        try
        {
            // "=" names the chunk as given, so messages read "file:line: reason".
            lua.Compile(source, "=" + file).Dispose();
        }
        catch (LuaScriptException e)
        {
            throw Fault(file, e.Message);
        }
    }

    private static PackError Fault(string file, string message)
    {
        var prefix = file + ":";
        if (message.StartsWith(prefix, StringComparison.Ordinal))
        {
            var rest = message[prefix.Length..];
            var colon = rest.IndexOf(':');
            if (colon > 0 && int.TryParse(rest[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out var line))
                return new PackError(file, line, rest[(colon + 1)..].Trim());
        }
        return new PackError(file, 0, message);
    }
}
