namespace Morwen.Runtime.Shell.Launch;

public sealed partial class NetGameStart
{
    /// <summary>The update view's error tip: its button's text, the message (rich text) and what the button does.</summary>
    public sealed class ErrorData
    {
        public string Title = "";
        public string Content = "";
        public Action? Action;
    }
}
