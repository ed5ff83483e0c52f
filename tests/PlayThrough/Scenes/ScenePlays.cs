namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// Every scene's own play-through, one list for the headless and the window runs, so a play-through added for a new
/// scene runs in both.
/// </summary>
public static class ScenePlays
{
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(FrameScreensPlay),
        typeof(CakeScene1Play),
        typeof(CakeScene2Play),
        typeof(CakeScene3Play),
        typeof(CakeScene4Play),
        typeof(CakeScenes5To7Play),
        typeof(CakeScene7AlonePlay),
        typeof(WholeCakePlay),
        typeof(ColouringPlay),
        typeof(SlimeLabPlay),
        typeof(GlitterRecipePlay),
        typeof(RainbowRecipePlay),
        typeof(BottleFirstLevelPlay),
        typeof(BottleRetryPlay),
        typeof(BottleLastLevelPlay),
        typeof(ParentsCornerPlay),
        typeof(StudioPlay),
    ];
}
