namespace BusyFingers.Engine;

/// <summary>
/// Routines of the current scene script called by name (drop actions, button presses). A routine returns nothing
/// or a step sequence, and takes no parameter or one <see cref="ISceneObject"/>: the item dropped or the object pressed.
/// </summary>
public interface IRoutines
{
    bool Has(string routine);

    /// <summary>Calls the routine; one that returns a step sequence is started. An unknown name throws, and so does
    /// a routine that needs an object.</summary>
    void Call(string routine);

    /// <summary>Calls the routine with <paramref name="subject"/>, which a routine without a parameter does without.</summary>
    void Call(string routine, ISceneObject subject);
}
