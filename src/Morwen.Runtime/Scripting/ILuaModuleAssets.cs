using Morwen.Engine.Assets;

namespace Morwen.Runtime.Scripting;

/// <summary>Where module texts come from: the bundle manager's script-module load and its release.</summary>
public interface ILuaModuleAssets
{
    /// <summary>
    /// Opens the bundle of <paramref name="path"/> ("Lua/Name") and reads its text asset; null when either is
    /// missing. <paramref name="path"/> comes back as the key to release it under.
    /// </summary>
    TextAsset? LoadLuaAsset(ref string path);

    /// <summary>Releases the bundle opened for <paramref name="path"/> and forgets it; nothing when none is open.</summary>
    void UnLuaAsset(string path);
}
