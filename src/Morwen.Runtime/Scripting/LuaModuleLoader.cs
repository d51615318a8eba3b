namespace Morwen.Runtime.Scripting;

/// <summary>
/// Finds script modules for <c>require</c>: module "Name" is the text asset "Name" in the bundle named from
/// "Lua/Name". The bundle is released as soon as the bytes are read, so no script bundle stays loaded.
/// </summary>
internal sealed class LuaModuleLoader(NetLuaMgr host)
{
    /// <summary>The asset folder that every module lies under.</summary>
    public const string ModuleFolder = "Lua/";

    /// <summary>The module's source for its name as written in <c>require</c>, or null when there is none.</summary>
    public byte[]? Read(string name)
    {
        var assets = host.ModuleAssets;
        var path = ModuleFolder + name;
        try
        {
            return assets.LoadLuaAsset(ref path)?.Bytes;
        }
        finally
        {
            assets.UnLuaAsset(path);
        }
    }
}
