using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Animation;

// Building the first look of a model, and swapping and restoring the parts of one instance.
public sealed partial class NetMixAndMatchSkinAgent
{
    /// <summary>Shows part <paramref name="skinName"/> on the instance, in place of its other variant of that part.</summary>
    public void OnUpCharacterSkin(int resId, Transform? mTrans, string? skinName)
    {
        if (string.IsNullOrEmpty(skinName) || !ComSkinMap.TryGetValue(resId, out var skins))
            return;
        if (!skins.TryGetValue(skinName, out var skin) || GraphicOf(mTrans) is not { } graphic)
            return;
        if (!SingleSkinMap.TryGetValue(graphic, out var parts))
            return;
        OnReplaceSkin(skinName, parts);
        parts[skinName] = skin;
        OnUpGraphicSkin(graphic, parts);
    }

    /// <summary>Shows every part the table names, in its order, composing once at the end.</summary>
    public void OnUpCharacterSkin(int resId, Transform? mTrans, LuaTable? table)
    {
        if (table is null || !ComSkinMap.TryGetValue(resId, out var skins) || GraphicOf(mTrans) is not { } graphic)
            return;
        if (!SingleSkinMap.TryGetValue(graphic, out var parts))
            return;
        // The table's list in order; a value that is no text names no part and is passed over.
        for (long i = 1; table.Get(i) is { } value; i++)
        {
            if (value is not string name || !skins.TryGetValue(name, out var skin))
                continue;
            OnReplaceSkin(name, parts);
            parts[name] = skin;
        }
        OnUpGraphicSkin(graphic, parts);
    }

    /// <summary>Shows the model's first look again; the parts chosen before stay the base of the next swap.</summary>
    public void OnRestoreSkin(int resId, Transform? mTrans) => OnDeleteGraphic(resId, mTrans);

    /// <summary>Puts the first part of <paramref name="skinType"/> back on the instance.</summary>
    public void OnRestoreSkin(int resId, Transform? mTrans, int skinType)
    {
        if (!CharacterInitSkinMap.TryGetValue(resId, out var initial) || !initial.TryGetValue(skinType, out var skin))
            return;
        if (GraphicOf(mTrans) is not { } graphic || !SingleSkinMap.TryGetValue(graphic, out var parts))
            return;
        OnReplaceSkin(skin.Name, parts);
        parts[skin.Name] = skin;
        OnUpGraphicSkin(graphic, parts);
    }

    /// <summary>The first composition of an instance, from the model's configured parts.</summary>
    internal void OnMixAndMatchSkin(int resId, Config_UnitsBasis basis, Transform? obj)
    {
        if (basis.BasicSkin < 1 || Config_BasisSkin.GetData(basis.BasicSkin) is not { } data)
            return;
        if (GraphicOf(obj) is not { Skeleton: { } skeleton } graphic)
            return;
        OnAnalysisInitSkin(resId, data, graphic);
        if (!ResSkinMap.TryGetValue(resId, out var basic))
            return;
        skeleton.SetSkin(basic);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>
    /// Gives the instance its part map once, and the model its skins by name and its first look once. A part the
    /// model lacks is left out of both, and the rest of the first look is still built.
    /// </summary>
    internal void OnAnalysisInitSkin(int resId, Config_BasisSkin data, ISkeletonHost graphic)
    {
        if (graphic.Skeleton is not { } skeleton)
            return;
        var parts = data.InitSkin.BasicSkin;
        var definition = skeleton.Definition;
        if (!SingleSkinMap.ContainsKey(graphic))
        {
            ForgetDestroyedInstances();
            var own = new Dictionary<string, SkeletonSkin>();
            foreach (var part in parts)
                if (part.SkinType > 0 && definition.FindSkin(part.SkinPath) is { } found)
                    own[part.SkinPath] = found;
            SingleSkinMap[graphic] = own;
        }
        if (ComSkinMap.ContainsKey(resId))
            return;
        var byName = new Dictionary<string, SkeletonSkin>();
        foreach (var skin in definition.Skins)
            byName.TryAdd(skin.Name, skin);
        ComSkinMap[resId] = byName;
        var initial = new Dictionary<int, SkeletonSkin>();
        CharacterInitSkinMap[resId] = initial;
        var basic = new SkeletonSkin(BasicSkinName);
        foreach (var part in parts)
        {
            if (part.SkinType <= 0 || !byName.TryGetValue(part.SkinPath, out var skin))
                continue;
            basic.AddSkin(skin);
            initial[part.SkinType] = skin;
        }
        ResSkinMap[resId] = basic;
    }

    /// <summary>
    /// Takes out the first part of the same folder as <paramref name="skinName"/>, matched with its "/", so that
    /// "eye/2" never displaces "eyebrow/1". A name without a folder displaces nothing.
    /// </summary>
    internal static void OnReplaceSkin(string skinName, Dictionary<string, SkeletonSkin> map)
    {
        var cut = skinName.LastIndexOf(PartSeparator);
        if (cut < 0)
            return;
        var prefix = skinName[..(cut + 1)];
        string? found = null;
        foreach (var name in map.Keys)
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            found = name;
            break;
        }
        if (found is not null)
            map.Remove(found);
    }

    /// <summary>Composes the instance's parts into one skin and shows it.</summary>
    internal static void OnUpGraphicSkin(ISkeletonHost graphic, Dictionary<string, SkeletonSkin> map)
    {
        if (graphic.Skeleton is not { } skeleton)
            return;
        var basic = new SkeletonSkin(BasicSkinName);
        foreach (var skin in map.Values)
            basic.AddSkin(skin);
        skeleton.SetSkin(basic);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>Shows the model's first look on the instance.</summary>
    internal void OnDeleteGraphic(int resId, Transform? obj)
    {
        if (!ResSkinMap.TryGetValue(resId, out var basic) || GraphicOf(obj) is not { Skeleton: { } skeleton })
            return;
        skeleton.SetSkin(basic);
        skeleton.SetSlotsToSetupPose();
    }
}
