namespace BusyFingers.Desktop.Rendering;

/// <summary>How a recorded quad is blended into the frame.</summary>
public enum QuadMode : byte
{
    /// <summary>Premultiplied alpha over what is below.</summary>
    Blend,

    /// <summary>Replaces what is below: an opaque backdrop or the stage's background colour.</summary>
    Opaque,

    /// <summary>Draws no colour; marks the stencil where the next masked quads may show.</summary>
    Mask,

    /// <summary>Premultiplied alpha, only where the last mask marked.</summary>
    Masked,

    /// <summary>Draws no colour; starts from a stencil marked everywhere and unmarks where the quads are opaque.</summary>
    Cut,

    /// <summary>Draws no colour; unmarks the mask just drawn where the quads are opaque.</summary>
    CutIntoMask,
}
