namespace Morwen.Runtime.Core.Events;

/// <summary>Calls one listener of a dispatch with what that dispatch carries.</summary>
/// <remarks>A struct adapter passed by reference keeps a dispatch free of allocation.</remarks>
public interface IEventAdapter
{
    /// <summary>Calls the listener; an empty slot is skipped, a listener of the wrong kind is a type error.</summary>
    void Call(Delegate? listener);
}
