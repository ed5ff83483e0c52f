namespace BusyFingers.Reliability.Fuzzing;

/// <summary>Bytes as the game's readers turn a file into text: UTF-8, a byte order mark taken off, bad bytes replaced.</summary>
public static class FuzzText
{
    public static string Of(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
