using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.Scripting;

// Asset loads by type name, and sprites on images.
public static partial class NetLuaUtils
{
    private const string SpriteKind = "Sprite";
    private const string PrefabKind = "Prefab";
    private const string FontKind = "Font";
    private const string StringKind = "String";
    private const string BytesKind = "Bytes";

    private static NetExplorerMgr? Explorer => NetSingle.GetSingle<NetExplorerMgr>();

    /// <summary>
    /// Loads the asset at <paramref name="path"/> as "Sprite", "Prefab", "Font", "String" or "Bytes" and hands it
    /// to <paramref name="callback"/> in a one-element array: at once when it is held, else when it arrives. Any
    /// other kind does nothing.
    /// </summary>
    public static void Load(string typeName, string path, LoadCallback? callback)
    {
        switch (typeName)
        {
            case SpriteKind:
                LoadAs<Sprite>(path, callback, static s => s);
                break;
            case PrefabKind:
                LoadAs<Template>(path, callback, static t => t);
                break;
            case FontKind:
                LoadAs<Font>(path, callback, static f => f);
                break;
            case StringKind:
                LoadAs<TextAsset>(path, callback, static t => t.Text);
                break;
            case BytesKind:
                LoadAs<TextAsset>(path, callback, static t => t.Bytes);
                break;
        }
    }

    public static void Unload(string path) => Explorer?.UnLoad(path);

    /// <summary>Loads every asset of the kind from the bundle at <paramref name="path"/>; other kinds do nothing.</summary>
    public static void LoadBundlesAsset(string typeName, string path, bool unload, bool isOverride, Action? action)
    {
        if (Explorer is not { } explorer)
            return;
        switch (typeName)
        {
            case SpriteKind:
                explorer.LoadAll<Sprite>(path, action, unload, isOverride);
                break;
            case PrefabKind:
                explorer.LoadAll<Template>(path, action, unload, isOverride);
                break;
            case FontKind:
                explorer.LoadAll<Font>(path, action, unload, isOverride);
                break;
            case StringKind:
            case BytesKind:
                explorer.LoadAll<TextAsset>(path, action, unload, isOverride);
                break;
        }
    }

    /// <summary>Hands the bytes of a held text asset with at least one byte to <paramref name="callback"/>.</summary>
    public static void OnCheckProto(string path, Action<byte[]>? callback)
    {
        if (callback is not null && Explorer?.GetAsset<TextAsset>(path) is { Bytes.Length: > 0 } asset)
            callback(asset.Bytes);
    }

    /// <summary>
    /// Shows the sprite at <paramref name="asset"/> on the image: at once when it is held, else when it arrives.
    /// An empty path hides the image and runs <paramref name="call"/>.
    /// </summary>
    public static void LoadSprite(string? asset, Image? image, bool native, Action? call)
    {
        if (string.IsNullOrEmpty(asset))
        {
            if (EngineObject.IsAlive(image))
                image.Enabled = false;
            call?.Invoke();
            return;
        }
        if (Explorer is not { } explorer)
            return;
        if (EngineObject.IsAlive(image) && explorer.GetAsset<Sprite>(asset) is { } held)
        {
            ApplySprite(image, held, native, call);
            return;
        }
        explorer.LoadNoSync<Sprite>(
            asset,
            sprite =>
            {
                if (EngineObject.IsAlive(image))
                    ApplySprite(image, sprite, native, call);
            },
            true
        );
    }

    /// <summary>Sets entry <paramref name="index"/> of the agent's sprites on the image; an index outside the list does nothing.</summary>
    public static void SetImgSprite(Image? image, NetImgRes? agent, int index, bool native)
    {
        if (!EngineObject.IsAlive(image) || !EngineObject.IsAlive(agent))
            return;
        var sprites = agent.ImgRes;
        if (sprites is null || index < 0 || index >= sprites.Length)
            return;
        image.Sprite = sprites[index];
        if (native)
            image.SetNativeSize();
    }

    private static void ApplySprite(Image image, Sprite? sprite, bool native, Action? call)
    {
        image.Enabled = true;
        image.Sprite = sprite;
        if (native)
            image.SetNativeSize();
        call?.Invoke();
    }

    private static void LoadAs<T>(string path, LoadCallback? callback, Func<T, object> answer)
        where T : EngineObject
    {
        if (Explorer is not { } explorer)
            return;
        if (explorer.GetAsset<T>(path) is { } held)
        {
            callback?.Invoke([answer(held)]);
            return;
        }
        explorer.LoadNoSync<T>(
            path,
            loaded =>
            {
                if (loaded is not null)
                    callback?.Invoke([answer(loaded)]);
            },
            true
        );
    }
}
