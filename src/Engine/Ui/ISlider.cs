namespace BusyFingers.Engine;

/// <summary>A value between <see cref="Min"/> and <see cref="Max"/> set by dragging a handle along the owner's rectangle.</summary>
public interface ISlider
{
    float Min { get; }
    float Max { get; }

    /// <summary>Setting it clamps (and rounds, with whole numbers) and moves the handle; it calls no routine.</summary>
    float Value { get; set; }

    bool WholeNumbers { get; }

    /// <summary>The routine called when the finger changes the value, or null; setting a name the scene script lacks throws.</summary>
    string? ChangeAction { get; set; }

    bool Enabled { get; set; }
}
