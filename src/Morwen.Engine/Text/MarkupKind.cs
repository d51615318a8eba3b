namespace Morwen.Engine.Text;

/// <summary>The tags text understands; anything else in angle brackets is shown as it stands.</summary>
internal enum MarkupKind : byte
{
    Color,
    Size,
}
