namespace Morwen.Engine.Input;

/// <summary>
/// A component that wants to hear when the application gains or loses focus. Called in the input stage, once for
/// each change, on active and enabled components.
/// </summary>
public interface IFocusListener
{
    void OnFocusChanged(bool hasFocus);
}
