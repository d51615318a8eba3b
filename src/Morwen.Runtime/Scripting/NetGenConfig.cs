using Morwen.Lua.Binding;

namespace Morwen.Runtime.Scripting;

/// <summary>
/// Everything scripts can reach, with its rights. Scripts reach no .NET type that is not listed in one of this
/// class's files: each file lists one area (engine kinds, core, scripting, shell, views, ...). The generated
/// <c>Register(state)</c> makes every listed type reachable from one Lua environment.
/// </summary>
[LuaBindings]
public static partial class NetGenConfig
{
    /// <summary>
    /// Members never exposed, whatever the lists say: the owning type's full name, the member name and, for one
    /// overload only, its parameter type names. The binding generator reads this list; it does nothing at run time.
    /// </summary>
    public static readonly string[][] BlackList =
    [
        // Developer switches: the camera's scene reset and the grey preview.
        ["Morwen.Runtime.Presentation.Camera.NetCamController", "ResetSceneParam"],
        ["Morwen.Runtime.UI.Widgets.NetImgGrey", "TestGrey"],
        // Native code's form of the sizing extension; scripts size a graphic through the component form.
        ["Morwen.Runtime.Scripting.Extensions.ZuLuaExtensions", "SetSize", "Graphic", "Single", "Single"],
        // The engine's own mesh rebuild of graphics and texts, which the interface pass runs.
        ["Morwen.Engine.UI.Graphic", "RebuildIfDirty"],
        // Access control of files and directories.
        ["System.IO.FileSystemAclExtensions", "GetAccessControl"],
        ["System.IO.FileSystemAclExtensions", "SetAccessControl"],
        ["System.IO.FileSystemAclExtensions", "Create", "DirectoryInfo", "DirectorySecurity"],
        ["System.IO.FileSystemAclExtensions", "CreateDirectory", "DirectorySecurity", "String"],
    ];
}
