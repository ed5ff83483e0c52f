namespace BusyFingers.Game.Colouring;

/// <summary>The first page: the eight drawings to colour in, and the buttons to the other ways to play.</summary>
public sealed class ChooserPage(Colouring_Script room) : ColouringPage(room, "Chooser");
