using Morwen.Lua;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Scripting;

// CONTRACT: the members other areas call; the script host area replaces this file.
public sealed partial class NetDataMgr : NetSingleton<NetDataMgr>
{
    /// <summary>The shared script table of data id 101 (skill, buff and unit notices).</summary>
    public LuaTable? SkillData => throw new NotImplementedException();

    /// <summary>The shared script table of data id 102 (animation events).</summary>
    public LuaTable? AnimationData => throw new NotImplementedException();

    public override void OnInit() => throw new NotImplementedException();

    public void ResetData() => throw new NotImplementedException();

    public void SetData(int id, object? value) => throw new NotImplementedException();

    public object? GetDataAsset(int id) => throw new NotImplementedException();
}
