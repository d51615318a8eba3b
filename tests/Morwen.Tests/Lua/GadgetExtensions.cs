/*
 * Extends the base class; scripts reach Twice through Widget, whose own Label wins.
 */
namespace Morwen.Tests.Lua;

public static class GadgetExtensions
{
    public static int Twice(this Gadget gadget) => gadget.Size * 2;

    public static string Label(this Gadget gadget) => "extension";
}
