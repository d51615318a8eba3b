namespace Morwen.Tests.Lua;

/// <summary>A base class whose members and extensions its derived <see cref="Widget"/> must carry.</summary>
public class Gadget
{
    public int Size { get; set; }

    public string Kind { get; } = "gadget";

    public string Describe() => "gadget of " + Size;
}
