using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.UI.Text;

/// <summary>
/// The shared pool of underline images that link texts draw under their links. Made once at start-up under
/// the persistent root, with lines ready for a busy chat; more are made on demand and kept on return.
/// </summary>
public class NetEmojiLinePool
{
    /// <summary>Lines made at start-up, and the idle queue's first capacity.</summary>
    public const int InitialLines = 120;

    /// <summary>Height of a new line, canvas units; texts size each line as they place it.</summary>
    public const float NewLineHeight = 3;

    /// <summary>Where the holder parks its idle lines, out of every camera's view.</summary>
    public static readonly Vector3 HolderPosition = new(500, 500, 500);

    /// <summary>The holder "UnderlinePool" of idle lines; null before <see cref="OnInit"/>.</summary>
    public SceneObject? EmptyRoot;

    public Queue<NetEmojiLine> LinePool = new(InitialLines);

    public void OnInit()
    {
        LinePool = new Queue<NetEmojiLine>(InitialLines);
        EmptyRoot = new SceneObject("UnderlinePool");
        EmptyRoot.AddComponent<UiRect>();
        EmptyRoot.Transform.Position = HolderPosition;
        if (EngineObject.IsAlive(NetSingle.root))
            EmptyRoot.Transform.SetParent(NetSingle.root.Transform, keepWorld: false);
        for (var i = 0; i < InitialLines; i++)
            Create(Push);
    }

    /// <summary>A new line: an image that catches no pointer, white, 3 high.</summary>
    public void Create(Action<NetEmojiLine> action)
    {
        var obj = new SceneObject("Underline");
        var rect = obj.AddComponent<UiRect>();
        var image = obj.AddComponent<Image>();
        rect.SizeDelta = new Vector2(0, NewLineHeight);
        image.Color = Color.White;
        image.RaycastTarget = false;
        action(new NetEmojiLine(image, rect));
    }

    /// <summary>Hands an idle line (or a new one) to <paramref name="action"/>; nothing once the holder is gone.</summary>
    public void Load(Action<NetEmojiLine> action)
    {
        if (!EngineObject.IsAlive(EmptyRoot))
            return;
        while (LinePool.TryDequeue(out var line))
        {
            if (!EngineObject.IsAlive(line.Rect))
                continue;
            line.Rect.LocalPosition = Vector3.Zero;
            action(line);
            return;
        }
        Create(action);
    }

    /// <summary>Takes a line back; a line already idle, or any line once the holder is gone, is ignored.</summary>
    public void Push(NetEmojiLine obj)
    {
        if (!EngineObject.IsAlive(EmptyRoot) || !EngineObject.IsAlive(obj.Rect) || LinePool.Contains(obj))
            return;
        LinePool.Enqueue(obj);
        obj.Rect.SetParent(EmptyRoot.Transform, keepWorld: false);
        obj.Rect.LocalPosition = Vector3.Zero;
    }
}
