using System.Numerics;

namespace BusyFingers.Platform.Overlays;

/// <summary>A layer drawn over the scene that can take the pointer from it (advert cards).</summary>
public interface IOverlay
{
    /// <summary>What to draw this frame, bottom first.</summary>
    IReadOnlyList<OverlayItem> Items { get; }

    /// <summary>True while the layer covers the scene: the pointer goes to it and not to the scene.</summary>
    bool TakesPointer { get; }

    /// <summary>A press at a point of the stage (stage units).</summary>
    void Press(Vector2 stagePoint);

    /// <summary>Once a frame, with the game time.</summary>
    void Update(double now);
}
