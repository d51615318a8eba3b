using System.Runtime.InteropServices;

namespace Morwen.Tests.Desktop;

/// <summary>
/// The C library's environment, which SDL and X11 read. .NET keeps its own copy, so setting a variable
/// there does not reach native code.
/// </summary>
internal static class NativeEnvironment
{
    // Plain imports: the test project compiles no unsafe code. Strings go out as UTF-8 on Unix.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern IntPtr GetEnv(string name);

    /// <summary>Sets (or with null, removes) a variable and returns a scope that puts the old value back.</summary>
    public static IDisposable Set(string name, string? value)
    {
        var old = Marshal.PtrToStringUTF8(GetEnv(name));
        Apply(name, value);
        return new Restore(name, old);
    }

    private static void Apply(string name, string? value)
    {
        if (value is null)
            UnsetEnv(name);
        else
            SetEnv(name, value, 1);
    }

    private sealed class Restore(string name, string? old) : IDisposable
    {
        public void Dispose() => Apply(name, old);
    }
}
