/*
 * A small second component for templates to create and refer to.
 */
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Assets;

public sealed class TemplatePart : Component
{
    public int Size;
}
