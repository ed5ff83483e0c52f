namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// Which of the seven list addresses the cross-promotion reads (the addresses are build settings); any other value
/// keeps the address the scene itself sets.
/// </summary>
public enum ChannelName
{
    SceneAddress = -1,
    Channel0,
    Channel1,
    Channel2,
    Channel3,
    Channel4,
    Channel5,
    Channel6,
}
