using System.Globalization;
using System.Text;
using BusyFingers.Platform.Files;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Where the window's log lines go: standard error, and a log file in the user data folder when one can be opened.
/// The file rotates: past <see cref="MaxFileBytes"/> it becomes "name.1" (replacing the older one) and a fresh file
/// starts, so the log never holds more than two files of about that size. A log file that cannot be written (or is
/// not a regular file) leaves standard error alone, never a crash. Lines may come from any thread.
/// </summary>
public sealed class LogWriter : TextWriter
{
    public const long DefaultMaxFileBytes = 1 << 20;

    private readonly string? path;
    private readonly bool echo;
    private readonly Lock gate = new();
    private StreamWriter? file;
    private long length;

    /// <param name="echoToStandardError">False writes to the file only (details that standard error should not repeat).</param>
    public LogWriter(string? path, bool echoToStandardError = true, long maxFileBytes = DefaultMaxFileBytes)
    {
        echo = echoToStandardError;
        MaxFileBytes = maxFileBytes;
        if (path == null)
        {
            return;
        }
        this.path = Path.GetFullPath(path);
        Open();
    }

    public long MaxFileBytes { get; }

    /// <summary>True while lines go to the log file as well as standard error.</summary>
    public bool HasFile
    {
        get
        {
            lock (gate)
            {
                return file != null;
            }
        }
    }

    /// <summary>The file the previous lines rotated into.</summary>
    public static string OlderFile(string path) => path + ".1";

    public override Encoding Encoding => Encoding.UTF8;

    public override void WriteLine(string? value)
    {
        lock (gate)
        {
            if (echo)
            {
                Console.Error.WriteLine(value);
            }
            if (file == null)
            {
                return;
            }
            var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {value}";
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (length > 0 && length + bytes > MaxFileBytes)
                {
                    Rotate();
                }
                file?.WriteLine(line);
                length += bytes;
            }
            catch (IOException)
            {
                // A full disk loses log lines, not the game.
            }
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (RegularFile.KindOf(path!) is FileKind.Special or FileKind.Folder)
            {
                // Appending to a named pipe would wait for a reader forever.
                throw new IOException("it is not a regular file");
            }
            var stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            length = stream.Length;
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Console.Error.WriteLine($"log: cannot write {path} ({e.Message}); logging to standard error only");
        }
    }

    private void Rotate()
    {
        file!.Dispose();
        file = null;
        try
        {
            File.Move(path!, OlderFile(path!), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not move it aside: start the same file afresh rather than let it grow.
            try
            {
                File.WriteAllBytes(path!, []);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return; // no file logging for the rest of the run
            }
        }
        Open();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (gate)
            {
                file?.Dispose();
                file = null;
            }
        }
        base.Dispose(disposing);
    }
}
