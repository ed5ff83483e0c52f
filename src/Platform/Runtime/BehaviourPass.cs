/*
 * Runs each visited object's behaviours in list order, through FixedUpdate or Update as the
 * constructor's flag says.
 */
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>Calls every active object's behaviours for one frame or one physics step.</summary>
internal struct BehaviourPass(bool fixedStep, float seconds, Action<Exception> onFault) : ISceneVisitor
{
    public readonly void Visit(SceneObject obj)
    {
        var behaviours = obj.Behaviours;
        // Indexing holds no enumerator that a behaviour changing the list could invalidate.
        for (var i = 0; i < behaviours.Count; i++)
        {
            try
            {
                if (fixedStep)
                {
                    behaviours[i].FixedUpdate(seconds);
                }
                else
                {
                    behaviours[i].Update(seconds);
                }
            }
            catch (Exception e)
            {
                // The remaining behaviours still run, unless onFault itself throws, which ends the
                // pass.
                onFault(e);
            }
        }
    }
}
