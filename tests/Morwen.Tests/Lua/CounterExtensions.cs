/*
 * Adds a method that scripts call as c:Doubled(), like a member.
 */
namespace Morwen.Tests.Lua;

public static class CounterExtensions
{
    public static int Doubled(this Counter counter) => counter.Total * 2;
}
