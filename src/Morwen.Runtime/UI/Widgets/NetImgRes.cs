using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>A list of sprites authored on an object, which scripts and battles pick from by index.</summary>
public sealed class NetImgRes : Component
{
    public Sprite?[] ImgRes { get; set; } = [];
}
