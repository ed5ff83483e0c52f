namespace BusyFingers.Game.Colouring;

/// <summary>
/// One picture of the colouring room: its line drawing, and the colours its finished version is painted in, given
/// for its areas from the largest down (the last colour goes on for any areas left).
/// </summary>
public sealed record ColouringPicture(string Name, string Sprite, string[] Colours);
