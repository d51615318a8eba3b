using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Runtime.Presentation.Effects;

public sealed partial class NetEffectPoolController
{
    /// <summary>A renderer with the order it draws at while shown and the order it was authored with.</summary>
    public struct RendererMsg
    {
        public int NewLayer;
        public int InitLayer;
        public Renderer mRenderer;
    }

    /// <summary>A canvas with the order it draws at while shown and the order it was authored with.</summary>
    public struct CanvasMsg
    {
        public int NewLayer;
        public int InitLayer;
        public Canvas mCanvas;
    }
}
