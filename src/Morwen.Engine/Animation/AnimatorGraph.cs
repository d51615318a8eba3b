using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>The states, transitions and parameters that animators play: an asset shared by every animator using it.</summary>
public sealed class AnimatorGraph : EngineObject
{
    public AnimatorGraph(string name = "Graph") => Name = name;

    public List<AnimatorParameter> Parameters { get; } = [];
    public List<AnimatorLayer> Layers { get; } = [];
}
