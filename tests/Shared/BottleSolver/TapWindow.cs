namespace BusyFingers.BottleSolver;

/// <summary>One tap of a winning plan and how many seconds earlier and later it can come and still win.</summary>
public sealed record TapWindow(string Target, float At, float Earlier, float Later)
{
    public float Width => Earlier + Later;
}
