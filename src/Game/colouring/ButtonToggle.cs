using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// A toggle drawn with world sprites: the object is the button, its child "Icon" is the toggle's image (the brush
/// shape, or a paint blob in the toggle's colour) and its child "Ring" shows while it is on. A brush toggle may carry
/// a <see cref="PenSetting"/>. The scene's tap buttons turn it on and off; when the UI layer's toggles come, this is
/// the one class they replace.
/// </summary>
public sealed class ButtonToggle : IToggleInput
{
    private readonly ISceneObject button;
    private readonly ISceneObject? icon;
    private readonly ISceneObject? ring;
    private bool on;

    public ButtonToggle(ISceneObject button)
    {
        this.button = button;
        icon = button.FindChild("Icon");
        ring = button.FindChild("Ring");
        Show();
    }

    public ISceneObject Button => button;

    public bool IsOn
    {
        get => on;
        set
        {
            on = value;
            Show();
        }
    }

    public string? ImageSprite => (icon ?? button).Sprite?.Sprite;

    public Rgba ImageColour => (icon ?? button).Sprite?.Color ?? Rgba.White;

    public PenSetting? Setting => button.GetBehaviour<PenSetting>();

    private void Show()
    {
        ring?.SetActive(on);
        button.LocalScale = on ? new Vector3(1.05f, 1.05f, 1f) : Vector3.One;
    }
}
