namespace BusyFingers.PlayThrough.Steps;

/// <summary>One step of a play-through. Its name is its label when it has one, else what it does ("tap Next_Button").</summary>
public abstract record Step
{
    /// <summary>A short name for tables to refer to the step by.</summary>
    public string? Label { get; init; }

    public string Name => Label ?? Describe();

    /// <summary>The name and, for a labelled step, what it does: how a failure names the step.</summary>
    public string Title => Label is null ? Describe() : $"{Label}: {Describe()}";

    public abstract string Describe();

    public abstract void Play(StepContext c);
}
