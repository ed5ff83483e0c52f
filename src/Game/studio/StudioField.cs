namespace BusyFingers.Game.Studio;

/// <summary>A field of a studio scene script, handed to a table row by reference (a category's flag, count or colour).</summary>
public delegate ref T StudioField<TScript, T>(TScript script);

/// <summary>A field of the game's state that remembers a choice across visits (a <c>GameManager</c> field).</summary>
public delegate ref string RememberedChoice();
