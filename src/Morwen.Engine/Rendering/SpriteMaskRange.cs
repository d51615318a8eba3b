namespace Morwen.Engine.Rendering;

/// <summary>A mask seen by the current camera and the sorting positions it reaches.</summary>
internal readonly record struct SpriteMaskRange(
    SpriteMask Mask,
    bool Ranged,
    int BackLayer,
    int BackOrder,
    int FrontLayer,
    int FrontOrder
)
{
    /// <summary>Every position without a range; with one, after the back and up to the front.</summary>
    public bool Reaches(int layer, int order)
    {
        if (!Ranged)
            return true;
        var afterBack = layer != BackLayer ? layer > BackLayer : order > BackOrder;
        var upToFront = layer != FrontLayer ? layer < FrontLayer : order <= FrontOrder;
        return afterBack && upToFront;
    }
}
