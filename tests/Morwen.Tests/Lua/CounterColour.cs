/*
 * Has values with a gap, so a position passed for a value shows.
 */
namespace Morwen.Tests.Lua;

public enum CounterColour
{
    Red = 1,
    Jade = 7,
}
