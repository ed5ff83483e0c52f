/*
 * Gathers the platform's services in one object, which a scene script receives in Start and a
 * behaviour in Attached. The properties have no setters, so game code changes a service's state
 * but cannot swap the service itself.
 */
namespace BusyFingers.Engine;

/// <summary>Everything a scene script or behaviour may ask of the platform.</summary>
public interface IGame
{
    IScenes Scenes { get; }
    ITime Time { get; }
    ITweens Tweens { get; }
    IInput Input { get; }
    ICamera Camera { get; }
    IPhysics2D Physics { get; }
    IRoutines Routines { get; }
    ISettings Settings { get; }
    IAds Ads { get; }
    IWeb Web { get; }
    IResources Resources { get; }
    IRandom Random { get; }
    ILog Log { get; }
    IScreen Screen { get; }
    IVibration Vibration { get; }
    IPainting Painting { get; }
    IUi Ui { get; }
    IParentGate Gate { get; }
    ISoundMix Sound { get; }
}
