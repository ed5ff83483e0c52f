using BusyFingers.Engine;
using BusyFingers.Game.Colouring;

namespace BusyFingers.Game.Tests.Colouring;

internal sealed class FakeToggle(bool on = false, string? sprite = null, Rgba? colour = null, PenSetting? setting = null) : IToggleInput
{
    public bool IsOn { get; set; } = on;
    public string? ImageSprite { get; set; } = sprite;
    public Rgba ImageColour { get; set; } = colour ?? Rgba.White;
    public PenSetting? Setting { get; set; } = setting;
}

internal sealed class FakeGroup(params FakeToggle[] toggles) : IToggleGroupInput
{
    public FakeToggle[] Toggles { get; } = toggles;
    /// <summary>
    /// Looked up afresh on each read, in constructor order; it is null when no toggle is on.
    /// </summary>
    public IToggleInput? FirstActive => Toggles.FirstOrDefault(t => t.IsOn);
}

internal sealed class FakeSlider(float value) : ISliderInput
{
    public float Value { get; set; } = value;
}

internal sealed class FakeBar : IBarWidth
{
    /// <summary>
    /// Starts at a width that real progress cannot give, so a test can tell a written 0 from no
    /// write.
    /// </summary>
    public float Width { get; set; } = -1f;
}

internal sealed class FakeText : ITextOutput
{
    public string Text { get; set; } = "";
}

internal sealed class FakeImage(IPaintTexture? picture) : IPictureImage
{
    public IPaintTexture? Picture { get; set; } = picture;
}
