using Morwen.Runtime.Shell.Platform;

namespace Morwen.Tests.Shell.Platform;

/// <summary>A phone host that writes down every call as "method(arg, ...)" and answers channel texts it is given.</summary>
internal sealed class RecordingHost(Dictionary<string, string>? answers = null) : IPhoneHost
{
    public List<string> Calls { get; } = [];
    public IPhoneHostReceiver? Receiver { get; private set; }

    public string Call(string method, params object[] args)
    {
        Calls.Add(
            $"{method}({string.Join(", ", args.Select(a => a is Action ? "action" : Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)))})"
        );
        if (method == PhoneHostMethods.RunOnUiThread && args[0] is Action run)
            run();
        return answers is not null && answers.TryGetValue(method, out var text) ? text : "";
    }

    public void Attach(IPhoneHostReceiver receiver) => Receiver = receiver;

    public void ShowToast(string text) => Calls.Add($"toast({text})");
}
