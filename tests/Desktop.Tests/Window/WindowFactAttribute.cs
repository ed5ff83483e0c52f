namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A test that needs a real window: skipped, with the reason, where there is no X display to open one on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (HostFixture.NoDisplayReason() is { } reason)
        {
            Skip = reason;
        }
    }
}
