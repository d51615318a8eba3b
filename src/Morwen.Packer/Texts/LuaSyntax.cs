using System.Globalization;
using KeraLua;

namespace Morwen.Packer.Texts;

/// <summary>Compiles a Lua chunk without running it, so that a syntax fault stops the pack with its line.</summary>
public static class LuaSyntax
{
    public static void Check(byte[] source, string file)
    {
        using var lua = new KeraLua.Lua(openLibs: false);
        // "=" names the chunk as given, so messages read "file:line: reason".
        var status = lua.LoadBuffer(source, "=" + file);
        if (status == LuaStatus.OK)
            return;
        var message = lua.ToString(-1) ?? "the chunk does not compile";
        throw Fault(file, message);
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
