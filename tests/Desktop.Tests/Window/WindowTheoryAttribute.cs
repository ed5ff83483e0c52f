namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A table of cases that needs a real window: skipped, with the reason, where there is no X display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (HostFixture.NoDisplayReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
