using Morwen.Engine.Scene;

namespace Morwen.Tests.Scripting.Extensions;

/// <summary>Counts how often its object is switched on.</summary>
public sealed class EnableCounter : Component
{
    public int Switches { get; private set; }

    protected internal override void OnEnable() => Switches++;
}
