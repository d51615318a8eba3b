namespace Morwen.Benchmarks;

/// <summary>
/// A family of figures. Every non-abstract implementation in this assembly is found by the runner, so a new
/// family needs only its own file.
/// </summary>
public interface IFigureSource
{
    void Register(FigureRegistry figures);
}
