/*
 * Supplies the class that the binding tests drive from Lua, with overloads, defaults, out
 * parameters, callbacks, routines and statics. Results are kept easy to tell apart: overloads
 * return different text, and setters and calls leave their traces in Total, LastHidden and the
 * listener list, which the tests read from C#.
 */
namespace Morwen.Tests.Lua;

/// <summary>A small exposed class with one member of each shape the bindings must carry.</summary>
public sealed class Counter
{
    private readonly List<Action<int>> listeners = [];

    public int Total;

    public string Label { get; set; } = "";

    public ulong Id { get; init; }

    public bool IsDestroyed { get; set; }

    public Action<int>? OnChange { get; set; }

    public string LastHidden { get; private set; } = "";

    /// <summary>
    /// There is only a setter, which gives scripts a write-only member; the value written can be
    /// read from LastHidden.
    /// </summary>
    public bool Hidden
    {
        set => LastHidden = value ? "hidden" : "shown";
    }

    public int ListenerCount => listeners.Count;

    public string Add(int amount)
    {
        Total += amount;
        return "int";
    }

    public string Add(double amount)
    {
        // Math.Round takes halves to the even number, so 2.6 adds 3 but 2.5 adds 2.
        Total += (int)Math.Round(amount);
        return "double";
    }

    public string Add(string amount) => "text " + amount;

    /// <summary>
    /// Takes the amount only when Total covers it. left is set in both cases: from 10, taking 4
    /// leaves 6, and then asking for 100 fails and still reports 6.
    /// </summary>
    public bool TryTake(int amount, out int left)
    {
        var ok = amount <= Total;
        if (ok)
            Total -= amount;
        left = Total;
        return ok;
    }

    public void Listen(Action<int> listener) => listeners.Add(listener);

    /// <summary>
    /// Removes the first equal delegate and does nothing if there is none.
    /// </summary>
    public void Unlisten(Action<int> listener) => listeners.Remove(listener);

    public void Fire(int value)
    {
        // Walks a copy, so a listener may add or remove listeners during the call without breaking
        // the loop.
        foreach (var listener in listeners.ToArray())
            listener(value);
    }

    public string Ask(ICounterAnswer answer, int value) => answer.Describe(answer.Answer(value));

    /// <summary>
    /// Returns a type that the test bindings do not let scripts reach.
    /// </summary>
    public object Secret() => new Uri("http://example.invalid/");

    /// <summary>Hands a list of values to a script table and back.</summary>
    public string Relay(ICounterAnswer answer, object?[] parts) => answer.Gather(parts);

    public static string KindName(Type kind) => kind.Name;

    public static Type KindOf(object value) => value.GetType();

    public static List<int> Evens(List<int> numbers) => numbers.FindAll(n => n % 2 == 0);

    /// <summary>Runs a routine to its end and lists what it yielded.</summary>
    public static string Drive(System.Collections.IEnumerator routine)
    {
        var seen = new List<string>();
        // Each step is read right after it is made, and a step without a value is listed as nil,
        // keeping the count of steps visible.
        while (routine.MoveNext())
            seen.Add(routine.Current?.ToString() ?? "nil");
        return string.Join(",", seen);
    }

    public void Fail() => throw new InvalidOperationException("counter jammed");

    public static long Sum(long a, long b) => a + b;

    public static string Join(string head, int times = 2, string tail = "!") =>
        string.Concat(Enumerable.Repeat(head, times)) + tail;

    public static string Show(int id, params object?[] args) => id + ":" + string.Join(",", args);

    public static ulong Echo(ulong id) => id;

    public static byte[] Reverse(byte[] bytes)
    {
        // The copy keeps the caller's array in its own order.
        var copy = (byte[])bytes.Clone();
        Array.Reverse(copy);
        return copy;
    }

    public static CounterColour Next(CounterColour colour) =>
        colour == CounterColour.Red ? CounterColour.Jade : CounterColour.Red;

    public static Counter Create(string label) => new() { Label = label };
}
