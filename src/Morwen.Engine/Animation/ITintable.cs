using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>A drawn thing whose colour clips may animate.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
