namespace Morwen.Benchmarks;

/// <summary>The bound function the call figure measures.</summary>
public static class LuaBench
{
    public static int Add(int a, int b) => a + b;
}
