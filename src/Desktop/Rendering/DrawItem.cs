using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>One thing to draw this frame and the keys it is ordered by.</summary>
/// <param name="Order">The part's sorting order: higher is drawn later, on top.</param>
/// <param name="Z">World z: nearer the camera (lower z) is drawn later, on top.</param>
/// <param name="Sequence">Place in scene order, which settles every tie.</param>
public readonly record struct DrawItem(int Order, float Z, int Sequence, DrawKind Kind, SceneObject Object);
