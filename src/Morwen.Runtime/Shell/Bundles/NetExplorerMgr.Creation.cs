using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Shell.Bundles;

// The creation queue, which the root object drains one request per frame, and the shader warm-up.
public sealed partial class NetExplorerMgr
{
    /// <summary>The list of shaders to compile ahead of their first draw: one shader name a line.</summary>
    public const string ShaderVariantsPath = "Shaders/ShaderVariants/ZuShaderVariants";

    /// <summary>Requests waiting for their load to start.</summary>
    public int PendingCreations => asyncCreateMap.Count;

    /// <summary>Queues the creation of a copy of the template at <paramref name="path"/> under "Explorer/".</summary>
    public void OnAsyncCreate(string path, Action<SceneObject?>? action) =>
        asyncCreateMap.Enqueue(new AsyncCreateInfo(path, action));

    /// <summary>Starts the load of the oldest queued creation only; the copy is made when the load answers.</summary>
    public bool OnCreateAsset()
    {
        if (asyncCreateMap.TryDequeue(out var info))
        {
            var action = info.Action;
            Load<Template>(
                info.Path,
                template =>
                {
                    var copy = EngineObject.IsAlive(template) ? template.Instantiate() : null;
                    action?.Invoke(copy);
                },
                true
            );
        }
        return true;
    }

    public void OnUpdate() => OnCreateAsset();

    public void OnClearAsyncCreate() => asyncCreateMap.Clear();

    public void OnStart() => OnLoadShaderVariant();

    /// <summary>Loads the shader list and has the renderer compile each shader it names that is known.</summary>
    public void OnLoadShaderVariant() => Load<TextAsset>(ShaderVariantsPath, WarmUpShaders, false);

    private static void WarmUpShaders(TextAsset? list)
    {
        if (list is null || !GameLoop.HasCurrent || GameLoop.Current.Renderer is not { } renderer)
            return;
        foreach (var line in list.Text.Split('\n'))
        {
            if (Shader.Find(line.Trim()) is { } shader)
                renderer.WarmUp(shader);
        }
    }
}
