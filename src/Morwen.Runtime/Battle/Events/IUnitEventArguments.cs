namespace Morwen.Runtime.Battle.Events;

/// <summary>Calls one listener of a unit dispatch with the unit and what the dispatch carries.</summary>
/// <remarks>A struct passed by reference keeps a dispatch free of allocation and boxing.</remarks>
public interface IUnitEventArguments
{
    /// <summary>Calls the listener; one of another shape is a type error.</summary>
    void Call(Delegate listener);
}
