namespace BusyFingers.Platform.Painting;

/// <summary>Sizes the kit refuses, so a wrong number cannot eat the machine's memory.</summary>
public static class PaintLimits
{
    /// <summary>16 million pixels: a 4096 x 4096 layer, far more than a picture on a phone-shaped stage needs.</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>Pictures read from the gallery may be no larger than this on either side.</summary>
    public const int MaxPictureSide = 4096;
}
