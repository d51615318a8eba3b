namespace Morwen.Engine.Animation;

/// <summary>A component told of every clip and skeleton event on its object, whatever the event's method name.</summary>
public interface IClipEventReceiver
{
    void OnClipEvent(ClipEvent clipEvent);
}
