using Morwen.Engine.Rendering;

namespace Morwen.Benchmarks;

/// <summary>One session of the game with the sample battle on screen, as the battle's draw figures drive it.</summary>
public interface IBattleRun : IDisposable
{
    /// <summary>Runs and draws one frame.</summary>
    void Frame();

    /// <summary>Units now on the field.</summary>
    int Units { get; }

    /// <summary>What the last frame drew.</summary>
    DrawList LastFrame { get; }
}
