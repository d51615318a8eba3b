namespace Morwen.Engine.Animation;

/// <summary>A component that carries a posed cut-out skeleton, which an animator on the same object may drive.</summary>
public interface ISkeletonHost
{
    /// <summary>The skeleton; null until the component has a definition.</summary>
    Skeleton? Skeleton { get; }
}
