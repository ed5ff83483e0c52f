using System.Globalization;
using System.Text;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Where the window's log lines go: standard error, and a log file in the user data folder when one can be opened.
/// A log file that cannot be written leaves standard error alone, never a crash.
/// </summary>
public sealed class LogWriter : TextWriter
{
    private readonly StreamWriter? file;

    public LogWriter(string? path)
    {
        if (path == null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log: cannot write {path} ({e.Message}); logging to standard error only");
        }
    }

    public override Encoding Encoding => Encoding.UTF8;

    public override void WriteLine(string? value)
    {
        Console.Error.WriteLine(value);
        if (file == null)
        {
            return;
        }
        try
        {
            file.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {value}");
        }
        catch (IOException)
        {
            // A full disk loses log lines, not the game.
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            file?.Dispose();
        }
        base.Dispose(disposing);
    }
}
