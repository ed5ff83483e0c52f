namespace BusyFingers.PlayThrough.Steps;

/// <summary>One step of a play-through. Its name is its label when it has one, else what it does ("tap Next_Button").</summary>
public abstract record Step
{
    /// <summary>A short name for tables to refer to the step by.</summary>
    public string? Label { get; init; }

    public string Name => Label ?? Describe();

    public abstract string Describe();

    public abstract void Play(StepContext c);
}
