using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// A toggle of the UI layer as the colouring controllers read it: on or off, its child "Icon" as its image (the brush
/// shape, or a paint blob in the toggle's colour; the toggle's own sprite when it has none), and a brush's
/// <see cref="PenSetting"/>.
/// </summary>
public sealed class UiToggleInput(ISceneObject toggle) : IToggleInput
{
    private readonly ISceneObject image = toggle.FindChild("Icon") ?? toggle;

    public ISceneObject Object => toggle;

    public bool IsOn
    {
        get => toggle.Toggle?.IsOn ?? false;
        set
        {
            if (toggle.Toggle is { } t)
            {
                t.IsOn = value;
            }
        }
    }

    public string? ImageSprite => image.Sprite?.Sprite;

    public Rgba ImageColour => image.Sprite?.Color ?? Rgba.White;

    public PenSetting? Setting => toggle.GetBehaviour<PenSetting>();
}
