namespace Morwen.Runtime.Scripting;

// The function kinds scripts hand to the services.
public static partial class NetLuaUtils
{
    /// <summary>A one-shot timer's callback.</summary>
    public delegate void AddTimerCallback();

    /// <summary>A repeating timer's callback: true keeps the timer running.</summary>
    public delegate bool AddLoopTimerCallback();

    /// <summary>An asset load's answer: a one-element array with the sprite, template, font, text or bytes.</summary>
    public delegate void LoadCallback(object[] args);
}
