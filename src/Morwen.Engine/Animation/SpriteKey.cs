using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>A sprite shown from <see cref="Time"/> seconds on, until the next key.</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);
