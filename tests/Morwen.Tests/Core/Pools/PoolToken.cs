using Morwen.Engine.Scene;

namespace Morwen.Tests.Core.Pools;

/// <summary>The component a test pool hands out; remembers the id it was made for.</summary>
public sealed class PoolToken : Component
{
    public int MadeFor { get; set; }
}
