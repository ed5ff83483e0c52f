namespace BusyFingers.Engine;

/// <summary>The UI parts an object may carry; objects without them answer null.</summary>
public partial interface ISceneObject
{
    IUiRect? Rect => null;
    IScrollView? Scroll => null;
    IToggle? Toggle => null;
    IToggleGroup? ToggleGroup => null;
    ISlider? Slider => null;
    IProgressBar? Progress => null;
}
