using System.Numerics;

namespace BusyFingers.Platform.Painting;

/// <summary>Takes the stamp centres a stroke path lays down, with how far along the stroke each one is.</summary>
internal interface IStampSink
{
    void StampAt(Vector2 centre, float distance);
}
