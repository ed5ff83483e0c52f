namespace BusyFingers.Engine;

public interface IScreen
{
    int Width { get; }
    int Height { get; }

    /// <summary>Writes the next presented frame to a PNG file.</summary>
    void Capture(string path);
}
