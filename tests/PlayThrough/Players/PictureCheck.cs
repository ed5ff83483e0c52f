namespace BusyFingers.PlayThrough.Players;

/// <summary>Something a look's picture must show; only the window run has pictures to check.</summary>
public sealed record PictureCheck(string Description, Action<Picture> Assertion);
