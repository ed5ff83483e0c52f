namespace BusyFingers.Game.Bottle;

/// <summary>The tags the bottle levels put on scene objects, and the sound and effect names they share.</summary>
public static class BottleTags
{
    /// <summary>A star to collect.</summary>
    public const string Star = "Star";

    /// <summary>A zone that removes popped caps.</summary>
    public const string Destroyer = "Destroyer";

    /// <summary>A cap, as teleporters see it.</summary>
    public const string BottleCap = "BottleCap";

    /// <summary>The parent of every bottle and can of a level.</summary>
    public const string Bottles = "Bottles";

    /// <summary>The activity's own cheerful music, kept playing across its scenes.</summary>
    public const string Music = "melodeck-funkyelement";

    /// <summary>The animator value a bottle's pop animation reads.</summary>
    public const string BottlePop = "BottlePop";

    /// <summary>The animator value the fader reads.</summary>
    public const string FadeAway = "FadeAway";
}
