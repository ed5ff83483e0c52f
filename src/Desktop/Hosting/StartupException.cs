namespace BusyFingers.Desktop.Hosting;

/// <summary>The game cannot start for a reason a parent can act on; the message is the one sentence shown.</summary>
public sealed class StartupException(string sentence) : Exception(sentence);
