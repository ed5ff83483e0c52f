using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>An image that shows a picture of the painting kit (the picture being coloured in).</summary>
public interface IPictureImage
{
    /// <summary>What it shows; setting it shows another.</summary>
    IPaintTexture? Picture { get; set; }
}
