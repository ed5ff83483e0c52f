using System.Diagnostics;

namespace BusyFingers.Platform.Web;

/// <summary>
/// Opens an address with the operating system's opener. The address is passed as one argument, never
/// pasted into a command line, and only absolute http or https addresses are accepted, written as an address is:
/// no spaces, line breaks, control characters or quotes (an address from a downloaded list may carry anything).
/// </summary>
public static class SystemOpener
{
    public static bool IsSafeAddress(string address, out Uri uri)
    {
        uri = null!;
        foreach (var c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c) || c is '"' or '\'' or '`' or '<' or '>' or '\\')
            {
                return false;
            }
        }
        return Uri.TryCreate(address, UriKind.Absolute, out uri!)
            && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>Starts the opener; false when the address is refused or no opener could start.</summary>
    public static bool Open(string address)
    {
        if (!IsSafeAddress(address, out var uri))
        {
            return false;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add(uri.AbsoluteUri);
        }
        try
        {
            using var process = Process.Start(start);
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
