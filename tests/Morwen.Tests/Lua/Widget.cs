namespace Morwen.Tests.Lua;

/// <summary>Exposed with all its members: a constructor, an excluded method, and one that cannot cross.</summary>
public sealed class Widget : Gadget
{
    public Widget(int size) => Size = size;

    public Uri Home { get; set; } = new("https://example.org/");

    public string Secret() => "hidden";

    public string Label() => "own";

    public float Reach(float at = float.NegativeInfinity) => at;
}
