namespace Morwen.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>The scaler's own <see cref="CanvasScaler.ScaleFactor"/>, whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>A factor that fits the reference resolution to the screen.</summary>
    ScaleWithScreenSize,
}
