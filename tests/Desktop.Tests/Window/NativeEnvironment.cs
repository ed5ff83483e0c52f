using System.Runtime.InteropServices;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Sets a variable in the process's native environment. .NET's own SetEnvironmentVariable keeps a managed copy on
/// Unix, which OpenAL (reading getenv when it starts) never sees.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows() && SetEnv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"setenv {name} failed");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
