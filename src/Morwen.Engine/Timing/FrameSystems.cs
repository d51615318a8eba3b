using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.Timing;

/// <summary>
/// The systems that join each stage of the frame, in the order they were added. A system that throws is
/// logged and the frame goes on with the next one.
/// </summary>
public sealed class FrameSystems
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;

    private readonly List<IFrameSystem>[] byStage;

    public FrameSystems()
    {
        byStage = new List<IFrameSystem>[StageCount];
        for (var i = 0; i < StageCount; i++)
            byStage[i] = [];
    }

    /// <summary>Adds a system to a stage; adding it twice to the same stage runs it twice.</summary>
    public void Add(FrameStage stage, IFrameSystem system) => byStage[(int)stage].Add(system);

    public bool Remove(FrameStage stage, IFrameSystem system) => byStage[(int)stage].Remove(system);

    public int CountIn(FrameStage stage) => byStage[(int)stage].Count;

    /// <summary>Runs every system of a stage; systems added meanwhile run from the next frame on.</summary>
    public void Run(FrameStage stage)
    {
        var list = byStage[(int)stage];
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var system = list[i];
            try
            {
                system.RunStage(stage);
            }
            catch (Exception e)
            {
                Log.Error($"{stage} stage of {system.GetType().Name} failed", e);
            }
        }
    }
}
