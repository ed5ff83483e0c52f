/*
 * Passes routine lookups and calls to whatever Current holds at that moment, so a holder of this
 * object follows a change of script without a new reference.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>The routines of whichever scene script is current.</summary>
internal sealed class RoutinesProxy : IRoutines
{
    public IRoutines Current { get; set; } = new ScriptRoutines(null, new RoutineTable(), static _ => { });

    public bool Has(string routine) => Current.Has(routine);

    public void Call(string routine) => Current.Call(routine);

    public void Call(string routine, ISceneObject subject) => Current.Call(routine, subject);
}
