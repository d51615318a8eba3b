using Morwen.Lua;
using Morwen.Runtime.Scripting;

namespace Morwen.App.Cli;

/// <summary>
/// A Lua file given on the command line, run once in the game's script environment. Its chunk is named after
/// the file without its extension, so an error reads "name:line: reason", as the game's own modules do.
/// </summary>
public sealed class ScriptFile(string module, string code)
{
    public string Module { get; } = module;
    public string Code { get; } = code;

    /// <summary>Reads the file; throws <see cref="AppFailure"/> when it cannot be read.</summary>
    public static ScriptFile Read(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            return new ScriptFile(Path.GetFileNameWithoutExtension(full), File.ReadAllText(full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AppFailure($"cannot read the script {full}: {e.Message}");
        }
    }

    /// <summary>Runs the chunk; a script error goes to standard error with module and line, and gives false.</summary>
    public bool Run()
    {
        if (NetLuaMgr.Instance.LuaEnv is not { IsOpen: true } lua)
        {
            Console.Error.WriteLine($"{AppCommands.Name}: the game has no script environment to run {Module} in");
            return false;
        }
        try
        {
            lua.DoString(Code, "=" + Module);
            return true;
        }
        catch (LuaScriptException e)
        {
            Console.Error.WriteLine($"{AppCommands.Name}: script error: {e.Message}");
            return false;
        }
    }
}
