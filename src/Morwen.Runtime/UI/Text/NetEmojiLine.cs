using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Text;

/// <summary>One pooled underline: its image and the image's rectangle.</summary>
public readonly record struct NetEmojiLine(Image Img, UiRect Rect);
