using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>Measures how much of a picture the strokes have reached: the share of its check points removed.</summary>
public interface IProgressChecker
{
    /// <summary>0 to 1; 0 while the checker has no check points.</summary>
    float Progress { get; }

    /// <summary>A stroke point at a screen point; null camera: the scene's.</summary>
    void Drawing(Vector2 screenPoint, ICamera? camera);

    void EndDraw();

    /// <summary>All check points back.</summary>
    void Reset();
}
