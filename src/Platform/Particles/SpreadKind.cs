namespace BusyFingers.Platform.Particles;

/// <summary>Where around the owner particles are born.</summary>
public enum SpreadKind
{
    /// <summary>At the owner's position.</summary>
    Point,

    /// <summary>Along a line through the owner, on its x axis.</summary>
    Line,

    /// <summary>Anywhere inside a disc around the owner.</summary>
    Circle,
}
