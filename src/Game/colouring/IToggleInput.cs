using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// A toggle as the colouring controllers read it: on or off, and its image (sprite and colour). The scene's toggles
/// answer this, whatever they are drawn with.
/// </summary>
public interface IToggleInput
{
    bool IsOn { get; }

    /// <summary>The sprite of the toggle's image (a brush toggle's image is its brush shape).</summary>
    string? ImageSprite { get; }

    /// <summary>The colour of the toggle's image (a colour toggle's image is its colour).</summary>
    Rgba ImageColour { get; }

    /// <summary>The brush toggle's pen setting, when it has one.</summary>
    PenSetting? Setting { get; }
}
